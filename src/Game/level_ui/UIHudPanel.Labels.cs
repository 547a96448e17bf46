/*
 * Turns the level values that OnFrame passes in into label text and the wave button's state. Each
 * Show method compares its argument with the last value it stored, and stores the new one before
 * checking that the label exists. UpdateWaveButton instead acts when the wave becomes callable or
 * stops being so, then adjusts the cooldown fill.
 */
using System.Globalization;

namespace Game;

public sealed partial class UIHudPanel
{
    public const string TEXT_GROUP = "Hud";

    private void ShowGold(int value)
    {
        if (value == gold)
            return;
        gold = value;
        if (labelGold != null)
            labelGold.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowHealth(int value)
    {
        if (value == health)
            return;
        health = value;
        if (labelHealth != null)
            labelHealth.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A change in either number redraws both. A total of -1 equals the field's start value, so the
    /// first draw then relies on spawned differing from -1.
    /// </summary>
    private void ShowWaves(int spawned, int total)
    {
        if (spawned == spawnedWaves && total == totalWaves)
            return;
        spawnedWaves = spawned;
        totalWaves = total;
        if (labelWaves == null)
            return;
        // A negative total is a wave that repeats without end.
        var totalText = total < 0 ? LanguageManager.GetText(TEXT_GROUP, "Endless") : total.ToString(CultureInfo.InvariantCulture);
        labelWaves.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", spawned, totalText);
    }

    private void ShowTimeLeft(int seconds)
    {
        if (seconds == survivalTimeLeft)
            return;
        survivalTimeLeft = seconds;
        if (labelTimer != null)
        {
            // Integer division and remainder split the time without zero padding: 125 seconds give
            // 2 and 5.
            labelTimer.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}",
                seconds / 60, LanguageManager.GetText(TEXT_GROUP, "Minutes"), seconds % 60, LanguageManager.GetText(TEXT_GROUP, "Seconds"));
        }
    }

    /// <summary>
    /// OnFrame skips this while IsWaveButtonHidden is set; that property's setter reads
    /// isWaveButtonShown to restore the button.
    /// </summary>
    private void UpdateWaveButton(WaveController waves)
    {
        var canCall = waves.CanPickNextWavePlusTimer();
        if (canCall && !isWaveButtonShown)
        {
            // The indicators of the first wave are up from the level start; later ones are shown as the button comes back.
            if (isWaveButtonInitialized)
                waves.UpdateWaveIndicators(null, false, false);
            isWaveButtonInitialized = true;
            isWaveButtonShown = true;
            buttonWave?.SceneObject.SetActive(true);
        }
        else if (!canCall && isWaveButtonShown)
        {
            isWaveButtonShown = false;
            buttonWave?.SceneObject.SetActive(false);
        }
        if (spriteWaveCooldown == null)
            return;
        // With the button off and waves not paused, neither branch runs and the fill keeps its
        // last amount.
        if (isWaveButtonShown && !waves.paused)
            spriteWaveCooldown.FillAmount = waves.WaveBonusCoefficient();
        else if (spriteWaveCooldown.FillAmount > 0f && waves.paused)
            spriteWaveCooldown.FillAmount = 0f;
    }
}
