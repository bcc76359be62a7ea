namespace Hoofbeat.Engine.Advertising;

/// <summary>Why a load or a show failed. Its text form is what the game logs.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 3;
    public const int NotReady = 4;
    public const int InvalidRequest = 1;

    public override string ToString() => $"code {Code}: {Message}";
}

/// <summary>What a watched rewarded ad pays, as the network names it.</summary>
public readonly record struct AdReward(string Type, double Amount);
