namespace Hoofbeat.Engine;

/// <summary>The value types the preference store keeps.</summary>
internal enum PreferenceKind { Int, Float, Text }

/// <summary>One typed value of the preference store.</summary>
internal readonly record struct PreferenceEntry(PreferenceKind Kind, int Int, float Float, string? Text);
