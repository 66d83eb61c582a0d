/*
 * Two ranged attacks of the knight run here as step machines: each call handles the current
 * m_ActStep, returns true while the clip plays, and hands over to EndToKamae when it ends. The
 * volley makes its thrown lance and the whole rain in a single call, leaving per-lance delays to
 * space the falls. The geyser row instead makes one geyser per call and keeps its progress in the
 * scratch slots, which step 0 must clear first.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>The lance volley, thrown up and raining down on marked places, and the row of geysers along the floor.</summary>
public partial class CChara_Enemy011
{
    private const float ThrowFrame = 51f, ThrowAngle = 30f, LanceAtkAngle = 80f;

    /// <summary>The thrown lance leaves at 0.7 units a frame, about 25 degrees up.</summary>
    private static readonly Vector3 ThrowSpeed = new(0.63307154f, 0.29869783f, 0f);

    /// <summary>Twenty lances fall from 16 up, spread over 15 either side, one every 4 frames from 80 after the throw.</summary>
    private const int RainCount = 20;
    private const float RainSpread = 15f, RainHeight = 16f, RainFirst = 80f, RainStep = 4f, RainAngle = -90f;
    private static readonly Vector3 RainSpeed = new(0f, -0.7f, 0f);

    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_SHOT1);
                SetForceUpdate();
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(ThrowFrame):
                // Only X is mirrored, so the lance flies the way the knight faces and still
                // climbs.
                Vector3 speed = IsRev() ? new Vector3(-ThrowSpeed.X, ThrowSpeed.Y, 0f) : ThrowSpeed;
                if (CShotManager.CreateEnemy011_Weapon(this, eWEAPONHANDTYPE.NONE, RowElement, RowAddEff, GetNodePos(NODE_L_WEAPON_TOP), speed, ThrowAngle) is { } thrown)
                {
                    thrown.m_AtkAngle = LanceAtkAngle;
                    thrown.m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.KIRI;
                }

                RainLances();
                EFT_Howling(HeadNode, Vector3.Zero, CSoundManager.eID.ENEMYVOICE1);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void RainLances()
    {
        for (int k = 0; k < RainCount; k++)
        {
            // The spread is centred on the knight, not on its target.
            Vector3 from = Transform.Position + new Vector3(DrawBetween(-RainSpread, RainSpread), RainHeight, 0f);
            if (CShotManager.CreateEnemy011_Weapon(this, eWEAPONHANDTYPE.NONE, RowElement, RowAddEff, from, RainSpeed, RainAngle) is { } lance)
            {
                // Delays run from 80 for the first lance to 80 + 4 * 19 = 156 for the last; the
                // landing mark gets the same figure, and only if its lance was made.
                lance.m_Delay = RainFirst + (RainStep * k);
                CGIndScreenManager.CreateLandingArea(GetGroundPos(from), RainFirst + (RainStep * k), RainStep * k, false);
            }
        }
    }

    /// <summary>The geyser row: ten geysers from 71, one a frame, each erupting the manager's interval after the last.</summary>
    private const float GeyserFrame = 71f, GeyserFirstOffset = 0.75f, GeyserRise = 5f;
    /// <summary>
    /// Both slots can be 0 because the count and the lag live in separate arrays.
    /// </summary>
    private const int GeyserCount = 10, GeyserCountSlot = 0, GeyserLagSlot = 0;

    protected override bool ActShot2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_SHOT2);
                SetForceUpdate();
                SetXSpd(0f, 0f);
                m_ScripteTmp[GeyserCountSlot] = 0;
                m_ScripteFTmp[GeyserLagSlot] = 0f;
                AddActStep();
                break;
            // This case must stay above the timed one, which would otherwise go on matching and
            // raise geysers past the tenth.
            case 1 when m_ScripteTmp[GeyserCountSlot] >= GeyserCount:
                AddActStep();
                break;
            case 1 when IsActionTime(GeyserFrame):
                NextGeyser();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void NextGeyser()
    {
        CShotManager? manager = CShotManager.TryGetInstance();
        float s = manager?.m_GeyserGenerateOffsetX ?? 0f, interval = manager?.m_GeyserGenerateTime ?? 0f;
        // Flipping the spacing turns the first offset and the whole row to the facing side.
        if (IsRev())
        {
            s = -s;
        }

        int n = m_ScripteTmp[GeyserCountSlot];
        if (n > 0)
        {
            m_ScripteFTmp[GeyserLagSlot] += libdef.GetDeltaTimeCount();
        }

        Vector3 foot = GetNodePos(NODE_FRONT_R_FOOT);
        Vector3 at = new(foot.X + (GeyserFirstOffset * s) + (n * s), foot.Y + GeyserRise, foot.Z);
        if (CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, RowElement, RowAddEff, at, false) is { } geyser)
        {
            // Later geysers are made later, so the time already passed is taken off. With an
            // interval of 6 and one unit a call, the third waits 12 - 2 = 10 and erupts 12 after
            // the first was made.
            geyser.m_Delay = (interval * n) - m_ScripteFTmp[GeyserLagSlot];
        }

        if (n == 0)
        {
            EFT_GroundBreak(new Vector3(foot.X + (GeyserFirstOffset * s), foot.Y, foot.Z), true);
        }

        // The count rises even if no geyser was created, so the row keeps its spacing and still
        // ends.
        m_ScripteTmp[GeyserCountSlot] = n + 1;
    }
}
