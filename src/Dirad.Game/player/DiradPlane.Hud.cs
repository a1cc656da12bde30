/*
 * Copies the plane's health, armour and score to the HUD when the refresh methods are called.
 * RefreshHealthBar works out the fill rate first, since the danger zone and the damage look both
 * depend on it. The last look and the blinking state are remembered, so clips and child objects
 * change only on a crossing.
 */
using Dirad.Engine;

namespace Dirad.Game;

// What the HUD shows of the plane: the health and armour bars with their numbers, the danger
// zone's blinking, the damage look and the score.
public sealed partial class DiradPlane
{
    void ShowScore()
    {
        if (scoreText != null) scoreText.SetNumber(score, "SCORE: ");
    }

    void RefreshHealthBar()
    {
        healthFillRate = healthStart > 0 ? health / (float)healthStart : 0;
        RefreshDangerZone();
        // 300 of 1000 gives 0.3 and look 6; at exactly 0.9 the result is null and the former look
        // stays.
        var state = DamageRules.DamageState(healthFillRate);
        if (state is int s) damagedState = s;
        if (damagedState != lastDamagedState)
        {
            ShowDamageLook(damagedState);
            lastDamagedState = damagedState;
        }
        if (diradHealthBar != null) diradHealthBar.FillAmount = healthFillRate;
        if (healthText != null) healthText.SetNumber(health);
    }

    void RefreshDangerZone()
    {
        if (dangerZone == null) return;
        if (healthFillRate <= 0.1f && !dangerZoneBlinking)
        {
            dangerZone.Play(ClipNames.DangerZoneBlink);
            dangerZoneBlinking = true;
        }
        else if (healthFillRate > 0.1f && dangerZoneBlinking)
        {
            dangerZone.Play(ClipNames.DangerZoneCalm);
            dangerZoneBlinking = false;
        }
        // A drop from above 0.1 straight to 0 starts the blinking above and stops it here in the
        // same call.
        if (healthFillRate <= 0 && dangerZoneBlinking)
        {
            dangerZone.SetTrigger("StopBlink");
            dangerZoneBlinking = false;
        }
    }

    // state n shows the first n damage children: 0 none, 9 all
    void ShowDamageLook(int state)
    {
        if (damagedPlaneHolder == null) return;
        for (int i = 0; i < damagedPlaneHolder.ChildCount; i++) damagedPlaneHolder.GetChild(i).SetActive(i < state);
    }

    void RefreshArmorBar()
    {
        // Without the test, a plane with no armour would divide 0 by 0 and give the bar NaN.
        armorFillRate = armorStart > 0 ? armor / (float)armorStart : 0;
        if (diradArmorBar != null) diradArmorBar.FillAmount = armorFillRate;
        if (armorText != null) armorText.SetNumber(armor);
    }
}
