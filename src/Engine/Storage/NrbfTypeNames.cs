namespace Hoofbeat.Engine.Storage;

/// <summary>
/// The class names the records carry for a text-keyed dictionary of objects: the reference
/// serializer's names with the core library named by its simple name, which its reader resolves
/// just the same. Every entry list carries its name, and the short form halves what the decoder
/// has to parse per dictionary.
/// </summary>
internal static class NrbfTypeNames
{
    private const string CoreLibrary = "mscorlib";
    private const string StringType = "[System.String, " + CoreLibrary + "]";
    private const string ObjectType = "[System.Object, " + CoreLibrary + "]";

    public const string Dictionary = "System.Collections.Generic.Dictionary`2[" + StringType + "," + ObjectType + "]";
    public const string Comparer = "System.Collections.Generic.GenericEqualityComparer`1[" + StringType + "]";
    public const string Pair = "System.Collections.Generic.KeyValuePair`2[" + StringType + "," + ObjectType + "]";
    public const string PairArray = Pair + "[]";

    // The dictionary's serialized members.
    public const string Version = "Version";
    public const string ComparerMember = "Comparer";
    public const string HashSize = "HashSize";
    public const string Pairs = "KeyValuePairs";
    public const string Key = "key";
    public const string Value = "value";
}
