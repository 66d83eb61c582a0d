using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>The body, damage and attack spheres of a character, fixed to nodes of its figures.</summary>
public partial class CChara
{
    /// <summary>One sphere on a node, shared by reference.</summary>
    public sealed class CCollision
    {
        public eMOTGFXTYPE m_MotGfxType = eMOTGFXTYPE.BODY;
        public int m_NodeIdx;
        public float m_Radius;

        /// <summary>Offset in the node's own space, in figure units (world units over the figure base scale).</summary>
        public Vector3 m_Offset;

        /// <summary>Attack spheres: the centre at the previous frame.</summary>
        public Vector3 m_Old;

        /// <summary>The damage sphere that owns the life of a breakable part; the sphere itself by default.</summary>
        public CCollision m_DmgColl;

        public int m_Life;

        /// <summary>Life of the part when whole; 0 is not breakable.</summary>
        public int m_LifeMax;

        public uint m_HitAttackId;
        public bool m_bEnable = true;
        public bool m_bHitPosUseResult;

        /// <summary>Damage spheres: the world centre of this frame.</summary>
        public Vector3 m_CalcNodePos;

        public CCollision() => m_DmgColl = this;
    }

    /// <summary>A window bound that means no window.</summary>
    public const float NoAttackTime = -9999f;

    public readonly List<CCollision> m_BodyCollision = [];
    public readonly List<CCollision> m_DamageCollision = [];
    public readonly List<CCollision> m_AttackCollision = [];
    public float m_AttackTime = NoAttackTime, m_AttackTimeEnd = NoAttackTime;
    public float m_AttackTime2 = NoAttackTime, m_AttackTimeEnd2 = NoAttackTime;
    public uint m_AttackId;

    /// <summary>Body push along the facing instead of along the line between the two.</summary>
    public bool m_bDirBodyExtrustion;

    /// <summary>The second window strikes with a tenth of the power.</summary>
    private const float SecondWindowRate = 0.1f;

    public void SetBodyCollision(string nodeName, float radius, Vector3 offset)
    {
        CCollision? c = NewCollision(eMOTGFXTYPE.BODY, nodeName, radius, offset);
        if (c == null)
        {
            return;
        }

        if (c.m_NodeIdx < 0)
        {
            Log.Info("SetBodyCollision:" + nodeName + " not found");
            return;
        }

        m_BodyCollision.Add(c);
    }

    /// <summary>Adds a damage sphere; the caller may make it a breakable part.</summary>
    public CCollision? SetDamageCollision(string nodeName, float radius, Vector3 offset)
    {
        CCollision? c = NewCollision(eMOTGFXTYPE.BODY, nodeName, radius, offset);
        if (c == null)
        {
            return null;
        }

        if (c.m_NodeIdx < 0)
        {
            Log.Info("SetDamageCollision:" + nodeName + " not found");
            return c;
        }

        m_DamageCollision.Add(c);
        return c;
    }

    public bool SetAttackCollision(eMOTGFXTYPE motGfxType, string nodeName, float radius, Vector3 offset)
    {
        CCollision? c = NewCollision(motGfxType, nodeName, radius, offset);
        if (c == null || c.m_NodeIdx < 0)
        {
            return false;
        }

        c.m_Old = GetCollisionPos(c);
        m_AttackCollision.Add(c);
        return true;
    }

    /// <summary>Puts an attack sphere on the hand weapon of the current weapon slot.</summary>
    public void SetWeaponAttackCollision(eWEAPONHANDTYPE hand, string nodeName, float radius, Vector3 offset)
    {
        int slot = m_Param?.m_CurrentWeaponSlot ?? 0;
        if (hand == eWEAPONHANDTYPE.LEFT)
        {
            SetAttackCollision(eMOTGFXTYPE.WEAPON_L + 2 * slot, nodeName, radius, offset);
        }
        else if (hand == eWEAPONHANDTYPE.RIGHT)
        {
            SetAttackCollision(eMOTGFXTYPE.WEAPON_R + 2 * slot, nodeName, radius, offset);
        }
    }

    /// <summary>Puts an attack sphere on the first figure that has the node.</summary>
    public void SetAttackCollision(string nodeName, float radius, Vector3 offset)
    {
        for (var t = eMOTGFXTYPE.BODY; t < eMOTGFXTYPE.NUM; t++)
        {
            if (SetAttackCollision(t, nodeName, radius, offset))
            {
                return;
            }
        }

        Log.Info("SetAttackCollision:" + nodeName + " not fount");
    }

    private CCollision? NewCollision(eMOTGFXTYPE type, string nodeName, float radius, Vector3 offset)
    {
        CMotGfx2? mg = GetMotGfx(type);
        if (mg == null)
        {
            return null;
        }

        return new CCollision
        {
            m_MotGfxType = type,
            m_NodeIdx = mg.GetNodeIndexFromName(nodeName, libdef.MakeHash(nodeName)),
            m_Radius = radius,
            m_Offset = offset / CMotGfx2.m_BaseScale,
        };
    }

    /// <summary>The world centre of a sphere: its node's world matrix applied to its offset.</summary>
    public Vector3 GetCollisionPos(CCollision c) =>
        GetMotGfx(c.m_MotGfxType) is { } mg ? mg.GetWorldMatrix(c.m_NodeIdx).MultiplyPoint3x4(c.m_Offset) : Transform.Position;

    public void ClearAttackCollision() => m_AttackCollision.Clear();

    public void ResetDamageCollision()
    {
        foreach (CCollision c in m_DamageCollision)
        {
            c.m_bEnable = true;
            c.m_Life = c.m_LifeMax;
        }
    }

    /// <summary>Before the frame's matrices: every attack sphere remembers where it was.</summary>
    private void UpdateAttackCollision()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) == null)
        {
            return;
        }

        foreach (CCollision c in m_AttackCollision)
        {
            if (GetMotGfx(c.m_MotGfxType) != null)
            {
                c.m_Old = GetCollisionPos(c);
            }
        }
    }

    public void CalcDamageNodePos()
    {
        foreach (CCollision c in m_DamageCollision)
        {
            if (c.m_bEnable)
            {
                c.m_CalcNodePos = GetCollisionPos(c);
            }
        }
    }

    private void ClearDamageCollisionHitIds()
    {
        foreach (CCollision c in m_DamageCollision)
        {
            c.m_HitAttackId = 0;
        }
    }

    /// <summary>The first attack window; the second is closed, and both are marked as not yet opened.</summary>
    public void SetAttackTime(float start, float end)
    {
        m_AttackTime = start;
        m_AttackTimeEnd = end;
        m_AttackTime2 = m_AttackTimeEnd2 = NoAttackTime;
        clrPRGFLG(PRG_FLAG.ATTACK | PRG_FLAG.ATTACKEND);
        orPRGFLG(PRG_FLAG.NATTACK | PRG_FLAG.NATTACK2);
        SetDefaultAttackSe();
    }

    public void SetAttackTime2(float start, float end)
    {
        m_AttackTime2 = start;
        m_AttackTimeEnd2 = end;
        orPRGFLG(PRG_FLAG.NATTACK2);
    }

    /// <summary>Attack power and technique rates, direction and angle to 0; the windows closed.</summary>
    private void ClearAttackRates()
    {
        m_AtkPowRate = m_TecPowRate = m_AtkDir = m_AtkAngle = 0f;
        m_AttackTime = m_AttackTimeEnd = m_AttackTime2 = m_AttackTimeEnd2 = NoAttackTime;
        m_AtkHitEftRev = Combat.CEffectManager.eEFTID.NONE;
    }
}
