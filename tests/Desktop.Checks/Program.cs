using Hoofbeat.Desktop.Checks;
using Raylib_cs;

// Checks that need a real GL context, run under a virtual display by CI. One line per check:
// "check: ok <name>" or "check: FAIL <name> <reason>"; the exit status is 1 when any failed.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(320, 240, "Hoofbeat checks");
if (!Raylib.IsWindowReady())
{
    Console.WriteLine("check: FAIL window no GL context");
    return 1;
}
var failed = 0;
foreach (var (name, check) in ShadowCacheChecks.All.Concat(MeshUploadChecks.All).Concat(FontAtlasChecks.All).Concat(FontFileChecks.All))
{
    string? fault;
    try { fault = check(); }
    catch (Exception e) { fault = e.GetType().Name + ": " + e.Message; }
    Console.WriteLine(fault == null ? $"check: ok {name}" : $"check: FAIL {name} {fault}");
    if (fault != null) failed++;
}
Raylib.CloseWindow();
return failed == 0 ? 0 : 1;
