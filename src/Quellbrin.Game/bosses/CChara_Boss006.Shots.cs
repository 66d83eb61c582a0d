using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The volleys (two stances, one handler) and the missile salvo. The walker braces with a stamp that breaks the floor,
/// then fires from both heads while its clip plays.
/// </summary>
public partial class CChara_Boss006
{
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_SHOT3 = "shot3";

    /// <summary>The brace's stamp, and the frame up to which the guns fire.</summary>
    private const float BraceFrame = 40f, VolleyEnd = 166f, SalvoEnd = 52f;

    /// <summary>Frames between volleys and between missile pairs.</summary>
    private const float VolleyEvery = 6f, SalvoEvery = 5f;

    /// <summary>The volley counter runs 0 to 4; the first bullet of the volley at 0 carries the light mark.</summary>
    private const int LightMarkCycle = 4;

    private const int AttackIdScratch = 0, VolleyCountScratch = 1, GunTimerScratch = 1;

    protected override bool ActShot1() => Volleys();

    protected override bool ActShot2() => Volleys();

    private bool Volleys()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginGuns(m_ActNo == eACT.SHOT1 ? CLIP_SHOT1 : CLIP_SHOT2);
                m_ScripteTmp[VolleyCountScratch] = 0;
                AddActStep();
                break;
            case 1 when IsActionTime(BraceFrame):
                Brace();
                AddActStep();
                return VolleyFire();
            case 2:
                return VolleyFire();
            case 3 when IsAnimEnd():
                return false;
        }

        return true;
    }

    private bool VolleyFire()
    {
        if (IsActionTime(VolleyEnd))
        {
            AddActStep();
            return true;
        }

        m_ScripteFTmp[GunTimerScratch] += libdef.GetDeltaTimeCount();
        while (m_ScripteFTmp[GunTimerScratch] >= VolleyEvery)
        {
            m_ScripteFTmp[GunTimerScratch] -= VolleyEvery;
            for (int i = 0; i < VolleyHeads.Length; i++)
            {
                bool mark = i == 0 && m_ScripteTmp[VolleyCountScratch] == 0;
                FireVolleyBullet(VolleyHeads[i], GetFloorRoll(true), mark);
                m_ScripteTmp[VolleyCountScratch] = m_ScripteTmp[VolleyCountScratch] >= LightMarkCycle ? 0 : m_ScripteTmp[VolleyCountScratch] + 1;
            }

            CSoundManager.PlaySE(CSoundManager.eID.SHOT, Transform.Position, VolleyVolume, false);
        }

        return true;
    }

    /// <summary>The missile salvo: a brace, then a pair of homing missiles every five frames.</summary>
    protected override bool ActShot3()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginGuns(CLIP_SHOT3);
                AddActStep();
                break;
            case 1 when IsActionTime(BraceFrame):
                Brace();
                AddActStep();
                return SalvoFire();
            case 2:
                return SalvoFire();
            case 3 when IsAnimEnd():
                return false;
        }

        return true;
    }

    private bool SalvoFire()
    {
        if (IsActionTime(SalvoEnd))
        {
            AddActStep();
            return true;
        }

        m_ScripteFTmp[GunTimerScratch] += libdef.GetDeltaTimeCount();
        while (m_ScripteFTmp[GunTimerScratch] >= SalvoEvery)
        {
            m_ScripteFTmp[GunTimerScratch] -= SalvoEvery;
            FireMissilePair();
        }

        return true;
    }

    private void BeginGuns(string clip)
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
        m_ScripteTmp[AttackIdScratch] = (int)GetAttackId();
        for (int i = 0; i < 4; i++)
        {
            m_ScripteFTmp[i] = 0f;
        }

        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        SetWeaponFlag(eWEAPONHANDTYPE.LEFT, 0f, 0f);
        SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.NONE);
        PlayAnim(clip);
    }

    /// <summary>The stamp that braces it to fire: the floor breaks under the left foot.</summary>
    private void Brace()
    {
        CGIndPlayerGauge.SetShake();
        EFT_GroundBreak(GetNodePos(NODE_L_FOOT), true);
        PlaySE(CSoundManager.eID.DOWN, false);
        SHAKE_L();
    }
}
