using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using AF = Quellbrin.Game.Chara.CChara.ATK_FLAG;
using SE = Quellbrin.Game.Foundation.CSoundManager.eID;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The guns that keep firing while the handler keeps calling: each emits on its own timer in the character's scratch
/// values, counted in frame time, so a slow frame emits once and keeps the remainder.
/// </summary>
public partial class CWeaponGun
{
    private const float RapidInterval = 5f, WideRapidInterval = 3f, BubbleInterval = 5f;

    /// <summary>The radiator's puffs may hit the same target again every 10 frames.</summary>
    private const float RadiatorRenew = 10f;

    private static readonly Vector3 BreathSpd = new(0.125f, 0f, 0f);
    private const float BreathPow = 0.35f, ElecReach = 5f, ElecEndJitter = 0.5f, ElecLineTime = 8f, ElecLineAngle = 48f;
    private const int BoltJoints = 10, BoltLifeMin = 15, BoltLifeMax = 40;

    private const float RapidSpread = 0.5f, WideRapidFan = 50f;
    private static readonly Vector3 RapidSpd = new(0.25f, 0f, 0f);
    private static readonly BulletHit RapidHit = new(0.2f, 0.285f, 90f, AF.GRAZE | AF.POW_W, 120f);

    /// <summary>Bubbles drift up and sideways at random and last five seconds; the gun blows for a second.</summary>
    private const float BubbleDrift = 0.0005f, BubbleRiseMin = 0.0001f, BubbleRiseMax = 0.0005f;
    private const float BubbleSpdMin = 0.035f, BubbleSpdMax = 0.05f, BubbleSpdY = 0.01f, BubbleMaxSpd = 0.05f, BubbleFiring = 60f;
    private static readonly BulletHit BubbleHit = new(0.125f, 1f, 80f, AF.NBACK | AF.UKI | AF.GRAZE | AF.POW_W, 300f);

    /// <summary>Breath puffs, or for the electric element a bolt with a line attack; never done.</summary>
    private static bool FireRADIATOR(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        float[] t = chara.m_ScripteFTmp;
        if (t[2] >= RadiatorRenew)
        {
            t[2] -= RadiatorRenew;
            chara.m_ScripteTmp[0] = (int)CChara.GetAttackId();
        }

        float interval = CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;
        if (t[1] >= interval)
        {
            if (Element(chara, hand) == CEquipData.eELEMENT.ELEC)
            {
                EmitBolt(chara, hand, pos);
            }
            else if (chara.UseBullet(hand))
            {
                CShotManager.CreateBREATH(chara, hand, pos, BreathSpd, t[0], BreathPow, chara.Transform.EulerAngles.Y + 180f, (uint)chara.m_ScripteTmp[0], 1);
            }

            t[1] -= interval;
        }

        float dt = libdef.GetDeltaTimeCount();
        t[1] += dt;
        t[2] += dt;
        return false;
    }

    /// <summary>A bolt five units along the aim and the line attack that it is.</summary>
    private static void EmitBolt(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        if (!chara.UseBullet(hand))
        {
            return;
        }

        float a = CalcRolZ(chara) * MathF.PI / 180f;
        Vector3 end = pos + new Vector3(ElecReach * MathF.Cos(a), ElecReach * MathF.Sin(a), 0f);
        RandomSource random = World.Current.Random;
        Vector3 dir = new(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        Vector3 jitter = new(random.Range(-ElecEndJitter, ElecEndJitter), random.Range(-ElecEndJitter, ElecEndJitter), 0f);
        CThunder bolt = new GameObject("thunder").AddComponent<CThunder>();
        bolt.SetupTargetThunder(BoltJoints, dir, pos, end + jitter, CShaderManager.eSHADER.DEFAULT_ADD);
        bolt.m_Time = random.Range(BoltLifeMin, BoltLifeMax);
        CShotInstance line = CShotManager.CreateLineShot(chara, hand, pos, end, AF.NBACK | AF.GRAZE | AF.POW_W, BreathPow, 0f, ElecLineAngle,
            (uint)chara.m_ScripteTmp[0], -1, ElecLineTime);
        line.m_WeaponElement = CEquipData.eELEMENT.ELEC;
        line.m_WeaponAddEff = Effect(chara, hand);
    }

    /// <summary>One bullet every 5 frames, scattered half a unit across the aim; never done.</summary>
    private static bool FireRAPID(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        float[] t = chara.m_ScripteFTmp;
        if (t[1] >= RapidInterval)
        {
            float aim = CalcRolZ(chara);
            Vector3 offset = Quaternion.Euler(0f, 0f, aim) * new Vector3(0f, World.Current.Random.Range(-RapidSpread, RapidSpread), 0f);
            EmitRapid(chara, hand, pos, pos + offset, aim);
            t[1] -= RapidInterval;
        }

        t[1] += libdef.GetDeltaTimeCount();
        return false;
    }

    /// <summary>One bullet every 3 frames in a fan of 50 degrees either side of the aim; never done.</summary>
    private static bool FireWIDERAPID(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        float[] t = chara.m_ScripteFTmp;
        if (t[1] >= WideRapidInterval)
        {
            float aim = _CalcRolZ(chara, t[0] + World.Current.Random.Range(-WideRapidFan, WideRapidFan));
            EmitRapid(chara, hand, pos, pos, aim);
            t[1] -= WideRapidInterval;
        }

        t[1] += libdef.GetDeltaTimeCount();
        return false;
    }

    /// <summary>The flash at the muzzle and the case from the belt port; the bullet leaves from its own point.</summary>
    private static void EmitRapid(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, Vector3 shotPos, float aim)
    {
        if (!TakeBullet(chara, hand))
        {
            return;
        }

        FireCommon(chara, Element(chara, hand), pos, chara.GetWeapon(hand)?.GetNodePos("chain_0") ?? pos, aim);
        chara.PlaySE(SE.SHOT, false);
        if (CreateTurned(chara, hand, CShotManager.eTYPE.BULLET, shotPos, aim, RapidSpd) is { } shot)
        {
            SetHit(shot, RapidHit);
        }
    }

    /// <summary>A bubble every 5 frames, heard at the gun; done once it has blown for a second.</summary>
    private bool FireBUBBLE(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        float[] t = chara.m_ScripteFTmp;
        if (t[1] >= BubbleInterval)
        {
            EmitBubble(chara, hand, pos);
            t[1] -= BubbleInterval;
        }

        float dt = libdef.GetDeltaTimeCount();
        t[1] += dt;
        t[2] += dt;
        t[3] += dt;
        return t[3] >= BubbleFiring;
    }

    private void EmitBubble(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos)
    {
        RandomSource random = World.Current.Random;
        Vector3 acc = new(random.Range(-BubbleDrift, BubbleDrift), random.Range(BubbleRiseMin, BubbleRiseMax), 0f);
        if (!chara.UseBullet(hand))
        {
            CSoundManager.PlaySE(SE.SHOTEMPTY, Transform.Position, 1f, false, false, true);
            return;
        }

        CSoundManager.PlaySE(SE.BUBBLE, Transform.Position, 1f, false, false, true);
        Vector3 spd = new(random.Range(BubbleSpdMin, BubbleSpdMax), random.Range(-BubbleSpdY, BubbleSpdY), 0f);
        if (CreateTurned(chara, hand, CShotManager.eTYPE.BUBBLE, pos, CalcRolZ(chara), spd) is not { } shot)
        {
            return;
        }

        shot.m_MaxSpd = new Vector3(acc.X < 0f ? -BubbleMaxSpd : BubbleMaxSpd, BubbleMaxSpd, 0f);
        shot.m_Acc = acc;
        SetHit(shot, BubbleHit);
        shot.m_Ref = -1;
    }
}
