using Quellbrin.Engine.Maths;
using Quellbrin.Game.lib;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>Who touches whom: the melee sweep and the body push between sides.</summary>
public partial class CChara
{
    /// <summary>
    /// Where an attack sphere starts its sweep this frame, flattened onto the play plane; false while the node that
    /// carries it is hidden or its figure is missing.
    /// </summary>
    private bool TryAttackSphereStart(CCollision a, out Vector3 from)
    {
        CMotGfx2? mg = GetMotGfx(a.m_MotGfxType);
        if (mg == null || !mg.IsNodeVisibility(a.m_NodeIdx))
        {
            from = Vector3.Zero;
            return false;
        }

        Vector3 c = GetCollisionPos(a);
        from = new Vector3(c.X, c.Y, 0f);
        return true;
    }

    /// <summary>A body-push share below this does not move its character.</summary>
    private const float MinPushShare = 0.01f;

    /// <summary>The attack's base point lies this far above the feet.</summary>
    private const float AttackBaseHeight = 0.5f;

    private bool IsBodyDrawn()
    {
        CMotGfx2? body = GetMotGfx(eMOTGFXTYPE.BODY);
        return body != null && (body.m_bDraw || body.m_bForceUpdate);
    }

    /// <summary>The melee pass of an attacker: against each candidate a reflect, a parry or a hit, in that order.</summary>
    private void AttackExec()
    {
        if (tstPRGFLG(PRG_FLAG.ATTACK) == 0 || m_bBack || !ms_bControl || !m_bCharaColl || !IsBodyDrawn())
        {
            return;
        }

        Vector3 basePos = GetFootPos() + new Vector3(0f, AttackBaseHeight, 0f);
        if ((m_AtkFlag & ATK_FLAG.RANGE) != 0)
        {
            PickRangeTarget();
        }

        foreach (CChara t in m_ObjectList)
        {
            if (t == this || !t.m_bActive || t.m_ObjectType != eOBJTYPE.CHARA || !t.m_bCharaColl || !t.m_bAI || t.m_bBack
                || (t.GetMotGfx(eMOTGFXTYPE.BODY) != null && !t.IsBodyDrawn()))
            {
                continue;
            }

            if (CheckAttackReflect(t) && CheckAttackCollision(t, out Vector3 hitPos))
            {
                SetAttackReflectResult(t, hitPos, basePos);
            }
            else if (CheckOffset(t) && CheckAttackCollision(t, out hitPos))
            {
                SetOffsetResult(SetupAttackResultDesc(t), t, hitPos, basePos);
            }
            else if (CheckAttack(t) && CheckAttackCollision(t, out hitPos))
            {
                SetAttackResult(SetupAttackResultDesc(t), this, t, hitPos);
            }
        }
    }

    /// <summary>A range attack marks the one damage sphere it strikes on the nearest opponent in reach.</summary>
    private void PickRangeTarget()
    {
        SetTmpVal(m_No ^ 1, -1);
        float angle = 0f;
        Vector3 pos = Vector3.Zero;
        int idx = -1;
        CChara? t = CCharaManager.GetNearCharaDmgCollFromDistRange(this, m_AtkRangeDist, m_AtkRangeAngle, ref angle, ref pos, ref idx, null);
        if (t != null)
        {
            t.m_TmpVal = idx;
        }
    }

    /// <summary>A snake or range attack strikes one chosen damage sphere at its node.</summary>
    private bool HitChosenSphere(CChara t, int index, out Vector3 HitPos)
    {
        HitPos = Vector3.Zero;
        if ((uint)index >= (uint)t.m_DamageCollision.Count)
        {
            return false;
        }

        CCollision d = t.m_DamageCollision[index];
        if (d.m_DmgColl.m_LifeMax != 0)
        {
            d.m_DmgColl.m_HitAttackId = m_AttackId;
        }

        HitPos = t.GetNodePosFromIdx(d.m_NodeIdx);
        return true;
    }

    /// <summary>The sweep of every attack sphere from its last place to its place now, against t's damage spheres, in the plane.</summary>
    public bool CheckAttackCollision(CChara t, out Vector3 HitPos)
    {
        if ((m_AtkFlag & ATK_FLAG.SNAKE) != 0)
        {
            HitPos = Vector3.Zero;
            return t.m_UniqueId == m_AttackSnakeUniqueId && HitChosenSphere(t, m_AttackSnakeNodeIdx, out HitPos);
        }

        if ((m_AtkFlag & ATK_FLAG.RANGE) != 0)
        {
            HitPos = Vector3.Zero;
            return t.m_TmpVal != -1 && HitChosenSphere(t, t.m_TmpVal, out HitPos);
        }

        HitPos = Vector3.Zero;
        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (CCollision a in m_AttackCollision)
        {
            if (!TryAttackSphereStart(a, out Vector3 from))
            {
                continue;
            }

            foreach (CCollision d in t.m_DamageCollision)
            {
                var centre = new Vector3(d.m_CalcNodePos.X, d.m_CalcNodePos.Y, 0f);
                if (!d.m_bEnable || !Collision.CapsuleCheckSphere(centre, from, a.m_Old, a.m_Radius, d.m_Radius, out Vector3 contact))
                {
                    continue;
                }

                if (d.m_DmgColl.m_LifeMax != 0)
                {
                    d.m_DmgColl.m_HitAttackId = m_AttackId;
                }

                sum += d.m_bHitPosUseResult ? contact : centre;
                count++;
            }
        }

        if (count == 0)
        {
            return false;
        }

        HitPos = sum / count;
        return true;
    }

    public bool IsFront(CChara t) => IsFrontVector(t.Transform.Position);

    /// <summary>The body push of this character against the other side.</summary>
    public void BodyExec()
    {
        if (tstNOTFLG(NOT_FLAG.BODY) != 0 || IsSquad() || IsAIReturnAction() || !m_bCharaColl || !IsBodyDrawn())
        {
            return;
        }

        foreach (CChara t in m_ObjectList)
        {
            if (t != this && t.m_bActive && t.m_ObjectType == eOBJTYPE.CHARA && t.m_bCharaColl && !t.IsSquad() && !t.IsAIReturnAction() && !t.m_bBack
                && t.GetMotGfx(eMOTGFXTYPE.BODY) is { m_bDraw: true } && CheckBody(t))
            {
                CheckBodyCollision(t);
            }
        }
    }

    public bool CheckBody(CChara t) =>
        t.m_No != m_No && tstACTFLG(ACT_FLAG.DOWN) == 0 && t.tstACTFLG(ACT_FLAG.DOWN) == 0 && t.tstNOTFLG(NOT_FLAG.BODY) == 0;

    /// <summary>Pushes the two apart along x by their shares of the weight; two weightless characters do not push.</summary>
    public bool CheckBodyCollision(CChara t)
    {
        if (m_BodyCollision.Count == 0 || t.m_BodyCollision.Count == 0)
        {
            return false;
        }

        float sum = 0f;
        int count = 0;
        foreach (CCollision a in m_BodyCollision)
        {
            Vector3 pa = GetCollisionPos(a);
            foreach (CCollision b in t.m_BodyCollision)
            {
                Vector3 pb = t.GetCollisionPos(b);
                float dx = pa.X - pb.X, dy = pa.Y - pb.Y;
                float d2 = dx * dx + dy * dy;
                float r = a.m_Radius + b.m_Radius;
                if (d2 > sum && d2 < r * r)
                {
                    sum += r - MathF.Sqrt(d2);
                    count++;
                }
            }
        }

        int weights = m_BaseParam.m_Weight + t.m_BaseParam.m_Weight;
        if (count == 0 || weights == 0)
        {
            return false;
        }

        PushApart(t, sum / count, weights);
        return false;
    }

    private void PushApart(CChara t, float penetration, int weights)
    {
        float own = t.m_BaseParam.m_Weight / (float)weights, theirs = m_BaseParam.m_Weight / (float)weights;
        own = own < MinPushShare ? 0f : own;
        theirs = theirs < MinPushShare ? 0f : theirs;
        float e;
        float sign = 1f;
        if (m_bDirBodyExtrustion)
        {
            e = Transform.Right.X;
            sign = -1f;
        }
        else
        {
            e = t.m_bDirBodyExtrustion ? t.Transform.Right.X : (Transform.Position - t.Transform.Position).Normalized.X;
        }

        if (own > 0f)
        {
            AddPos(new Vector3(sign * penetration * own * e, 0f, 0f), false, false);
        }

        if (theirs > 0f)
        {
            t.AddPos(new Vector3(-sign * penetration * theirs * e, 0f, 0f), false, false);
        }
    }
}
