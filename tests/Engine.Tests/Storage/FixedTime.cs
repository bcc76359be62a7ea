namespace Hoofbeat.Engine.Tests.Storage;

/// <summary>A calendar clock that stands still, so names stamped in the same instant collide on purpose.</summary>
public sealed class FixedTime : TimeProvider
{
    private readonly DateTimeOffset _now;

    public FixedTime(DateTime utc) => _now = new DateTimeOffset(utc, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;
}
