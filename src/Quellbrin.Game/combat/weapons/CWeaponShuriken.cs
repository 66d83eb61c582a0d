using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using AF = Quellbrin.Game.Chara.CChara.ATK_FLAG;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The weapon of shuriken. A normal throw sends the held shuriken out; the special throw runs the kind's skill over
/// several calls: three orbiting mines, two rows of geysers, a run of lightning strikes or an attack boost.
/// </summary>
public partial class CWeaponShuriken : CWeapon
{
    /// <summary>Frames since the last pair of bolts of the lightning skill.</summary>
    [Runtime] public float m_ThunderEffectTimer;

    /// <summary>Power of the next lightning strike; each strike is a little weaker than the one before.</summary>
    [Runtime] public float m_ThunderAttackPowRate;

    private const float MineTime = 600f, MineSpacing = 120f;
    private const int GeyserPairs = 4;

    /// <summary>Strikes fall every 4 frames for a second past the handler's time; bolts are redrawn every 8.</summary>
    private const float StrikeInterval = 4f, BoltInterval = 8f, StrikeFade = 0.965f, StrikeTail = 60f;
    private const float StrikeSearch = 14f, StrikeMiss = 1f, StrikeRadius = 0.75f, StrikeAngle = 60f, StrikeTime = 8f, BoltSpread = 0.7f;
    private const int BoltJoints = 10, BoltLifeMin = 15, BoltLifeMax = 25;

    private WT Type => (WT)m_WeaponType;

    /// <summary>Arms the held-shuriken swing and counts one throw toward mastery.</summary>
    public override void SetFlag(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd)
    {
        if (atkStart != 0f || atkEnd != 0f)
        {
            chara.SetAttackTime(atkStart, atkEnd);
        }

        chara.SetShurikenAttackCollision();
        int v = CGameManager.GameData.GetVal(CGameManager.eVAL.SHURIKENMST);
        if (v + 1 < CGameManager.SHURIKENMST_NUM)
        {
            CGameManager.GameData.SetVal((int)CGameManager.eVAL.SHURIKENMST, v + 1);
        }
    }

    public override bool Fire(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, int mode)
    {
        CEquipData.eELEMENT element = chara.GetWeaponElement(hand, -1);
        CEquipData.eADDEFF effect = chara.GetWeaponAddEff(hand);
        bool loaded = chara.IsBullet(CChara.eWEAPONHANDTYPE.RIGHT);
        int n = chara.m_ScripteTmp[0];
        if (!(mode == 1 && loaded) && n <= 0)
        {
            Throw(chara, hand, element, effect, pos);
            return true;
        }

        bool done = Type switch
        {
            WT.SHURIKEN1 => SkillMines(chara, hand, element, effect, pos),
            WT.SHURIKEN2 => SkillGeysers(chara, hand, element, effect, pos, n),
            WT.SHURIKEN3 => SkillLightning(chara, hand, n),
            WT.SHURIKEN4 => SkillBoost(chara),
            _ => true,
        };
        if (n == 0)
        {
            chara.UseBullet(CChara.eWEAPONHANDTYPE.RIGHT);
        }

        chara.m_ScripteTmp[0]++;
        return done;
    }

    /// <summary>The held shuriken leaves the hand; a model of an unknown kind throws nothing.</summary>
    private void Throw(CChara chara, CChara.eWEAPONHANDTYPE hand, CEquipData.eELEMENT element, CEquipData.eADDEFF effect, Vector3 pos)
    {
        int kind = m_WeaponType - (int)WT.SHURIKEN1;
        if ((uint)kind > (uint)(WT.SHURIKEN4 - WT.SHURIKEN1))
        {
            return;
        }

        if (CShotManager.CreateShuriken(chara, hand, kind, element, effect, pos) is not { } shot)
        {
            return;
        }

        shot.m_bShurikenRev = chara.IsRev();
        chara.m_bShurikenOff = true;
        chara.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName("r_weapon", false, false);
    }

    /// <summary>Three mines circling the owner 120 degrees apart, in place of any it had.</summary>
    private static bool SkillMines(CChara chara, CChara.eWEAPONHANDTYPE hand, CEquipData.eELEMENT element, CEquipData.eADDEFF effect, Vector3 pos)
    {
        CShotManager.ClearTypeRangeAndCharaUniqueIdInstance(CShotManager.eTYPE.MINE, CShotManager.eTYPE.MINE_SHINE, chara.m_UniqueId);
        for (int i = 0; i < 3; i++)
        {
            if (CShotManager.CreateMine(chara, hand, element, effect, pos, MineTime) is { } mine && i > 0)
            {
                mine.m_MoveAngle = MineSpacing * i;
            }
        }

        chara.PlaySE(CSoundManager.eID.ENGUN, false);
        return true;
    }

    /// <summary>Pair n of geysers, n spacings out either way, rising n intervals after the first; done at the fifth pair.</summary>
    private static bool SkillGeysers(CChara chara, CChara.eWEAPONHANDTYPE hand, CEquipData.eELEMENT element, CEquipData.eADDEFF effect, Vector3 pos, int n)
    {
        CShotManager? manager = CShotManager.Instance;
        float d = manager?.m_GeyserGenerateOffsetX ?? 0f, time = manager?.m_GeyserGenerateTime ?? 0f;
        if (n >= 1)
        {
            chara.m_ScripteFTmp[1] += libdef.GetDeltaTimeCount();
        }

        Vector3 axis = CWeaponSword.IsSideways(chara) ? Vector3.Up : Vector3.Right;
        Vector3 up = chara.CalcVectorFromRollZ(Vector3.Up);
        bool ground = !libdef.IsDelta(chara.m_RollZ, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 p = pos + axis * ((n + 1) * d * -side) + up;
            if (CShotManager.CreateGeyser(chara, hand, element, effect, p, ground) is { } geyser)
            {
                geyser.m_Delay = time * n - chara.m_ScripteFTmp[1];
            }
        }

        return n == GeyserPairs;
    }

    /// <summary>One call of the lightning skill: a strike every 4 frames, each a little weaker, with fresh bolts every 8.</summary>
    private bool SkillLightning(CChara chara, CChara.eWEAPONHANDTYPE hand, int n)
    {
        float[] t = chara.m_ScripteFTmp;
        t[1] -= libdef.GetDeltaTimeCount();
        bool struck = false;
        if (t[1] <= 0f)
        {
            if (n == 0)
            {
                m_ThunderAttackPowRate = 1f;
            }

            CreateThunderLineAttack(chara, hand);
            if (n == 0)
            {
                chara.EFT_GroundBreak(new Vector3(t[2], t[3], t[4]), true);
                m_ThunderEffectTimer = 0f;
                chara.PlaySE(CSoundManager.eID.THUNDERBREATH, false);
            }

            t[1] = StrikeInterval;
            m_ThunderEffectTimer = BoltInterval;
            struck = true;
        }

        if (struck || m_ThunderEffectTimer >= BoltInterval)
        {
            DrawBolts(chara, new Vector3(t[2], t[3], t[4]));
            m_ThunderEffectTimer -= BoltInterval;
        }

        m_ThunderEffectTimer += libdef.GetDeltaTimeCount();
        return chara.IsActionTime(t[0] + StrikeTail);
    }

    /// <summary>Two bolts from the hand to about the strike point.</summary>
    private static void DrawBolts(CChara chara, Vector3 strike)
    {
        if (CChara.GetControlChara() == null)
        {
            return;
        }

        RandomSource random = World.Current.Random;
        Vector3 from = chara.GetNodePos("r_weapon");
        Vector3 to = strike + new Vector3(random.Range(-BoltSpread, BoltSpread), 0f, random.Range(-BoltSpread, BoltSpread));
        for (int i = 0; i < 2; i++)
        {
            CThunder bolt = new GameObject("thunder").AddComponent<CThunder>();
            Vector3 dir = new(random.Range(-1, 1), 1f, random.Range(-1, 1));
            bolt.SetupTargetThunder(BoltJoints, dir, from, to, CShaderManager.eSHADER.DEFAULT_ADD);
            bolt.m_Time = random.Range(BoltLifeMin, BoltLifeMax);
        }
    }

    /// <summary>The attack boost: the character raises its own attack.</summary>
    private static bool SkillBoost(CChara chara)
    {
        chara.SetAddEffect(1, CEquipData.eADDEFF.ATKUP, 0, null, Vector3.Zero, Vector3.Zero, true, true);
        return true;
    }

    /// <summary>A strike on the ground below the nearest enemy sphere within 14 units, else a unit ahead of the character.</summary>
    public bool CreateThunderLineAttack(CChara chara, CChara.eWEAPONHANDTYPE hand)
    {
        Vector3 p = chara.Transform.Position;
        float angle = 0f;
        int idx = -1;
        bool found = CCharaManager.GetNearCharaDmgCollFromDistRange(chara, StrikeSearch, 360f, ref angle, ref p, ref idx, null) != null;
        Vector3 g = chara.GetGroundPos(new Vector3(found ? p.X : p.X + StrikeMiss, p.Y, 0f));
        chara.m_ScripteFTmp[2] = g.X;
        chara.m_ScripteFTmp[3] = g.Y;
        chara.m_ScripteFTmp[4] = g.Z;
        CShotInstance line = CShotManager.CreateLineShot(chara, hand, chara.GetNodePos("r_weapon"), g, AF.NBACK | AF.POW_W, m_ThunderAttackPowRate, 0f, StrikeAngle,
            CChara.GetAttackId(), -1, StrikeTime);
        line.m_WeaponElement = CEquipData.eELEMENT.ELEC;
        line.m_WeaponAddEff = CEquipData.eADDEFF.PARALYSIS;
        line.m_Radius = StrikeRadius;
        line.m_bIgnoreHitZPos = true;
        m_ThunderAttackPowRate *= StrikeFade;
        return true;
    }
}
