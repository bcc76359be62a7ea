using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;

namespace Game;

/// <summary>What entering a stage took from a horse, kept until the stage is ridden or refunded.</summary>
public readonly record struct StageEntryReceipt(LevelData Stage, HorseDataSO Horse, int Health, int Love, int Energy);

/// <summary>
/// Charges a horse a stage's entry and remembers what was actually taken (health and love stop at
/// 0), so backing out before riding can give exactly that back. Starting the ride spends it.
/// </summary>
public sealed class StageEntryLedger : WorldModule
{
    private StageEntryReceipt? _open;

    /// <summary>The unridden entry, if any.</summary>
    public static StageEntryReceipt? Open => World.CurrentOrNull?.GetModule<StageEntryLedger>()?._open;

    /// <summary>Takes the stage's three costs from the horse (through its clamping properties) and keeps the receipt.</summary>
    public static void Charge(HorseDataSO horse, LevelData stage)
    {
        var before = (horse.health, horse.love, horse.energy);
        horse.health -= stage.healthCost;
        horse.love -= stage.loveCost;
        horse.energy -= stage.energyCost;
        World.Current.Module<StageEntryLedger>()._open =
            new StageEntryReceipt(stage, horse, before.health - horse.health, before.love - horse.love, before.energy - horse.energy);
    }

    /// <summary>The ride has begun: its entry is spent and can no longer be refunded.</summary>
    public static void Ridden()
    {
        var ledger = World.CurrentOrNull?.GetModule<StageEntryLedger>();
        if (ledger != null) ledger._open = null;
    }

    internal static bool TakeRefund(LevelData? stage, out StageEntryReceipt receipt)
    {
        receipt = default;
        var ledger = World.CurrentOrNull?.GetModule<StageEntryLedger>();
        if (stage == null || ledger?._open is not { } open || !ReferenceEquals(open.Stage, stage)) return false;
        ledger._open = null;
        receipt = open;
        return true;
    }
}
