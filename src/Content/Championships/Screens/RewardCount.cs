using VOVIZUZ.UI;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>A won amount on the results panel that counts up from 0 each time the panel shows it.</summary>
public sealed class RewardCount : GMUITextCountingAnimation
{
    /// <summary>Starts the number at 0 with <paramref name="amount"/> to count to; the play follows the start delay.</summary>
    public void CountUp(float amount)
    {
        currentValue = 0f;
        targetValue = amount;
        countTime = 0f;
        if (text != null) text.Text = "0";
    }
}
