using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// A turret on the floe hauler's back: the hauler sets it on its base in every frame; it swings toward the Warden,
/// shows its aim with a sighting line and fires at intervals. When it falls it marks its base broken; when both turrets
/// of a slot are down the slot's plate breaks and its bases go; when the current stage has no manned slot left, the
/// hauler moves on to the next stage and stops its launching.
/// </summary>
public abstract partial class BackTurret : EnemyChara
{
    [FigureNode] public const string NODE_MOVE = "move";
    [FigureNode] public const string NODE_CANNON_0 = "cannon_0";

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_EVENT1 = "event1";
    [FigureClip] private const string CLIP_EVENT2 = "event2";

    /// <summary>The muzzle node, which its shots and sighting line leave from.</summary>
    public readonly string NODE_CANNON = NODE_CANNON_0;

    /// <summary>Turning speed in degrees a frame, signed, and the frames left during which it holds still.</summary>
    public float m_CannonMoveAngle;
    public float m_CannonMoveInterval;

    /// <summary>The second float scratch slot times the shots of an attack; its remainder carries over to the next.</summary>
    protected const int ShotTimerScratch = 1;

    /// <summary>It swings toward this speed when idle; the speed closes on its goal by this share a frame.</summary>
    private const float IdleTurnSpeed = 1f, TurnEase = 0.02f;

    /// <summary>After a volley it holds still this long.</summary>
    protected const float HoldAfterVolley = 120f;

    protected const float VolleyFrom = 60f, HoldFrame = 120f, VolleyEnd = 240f;

    private const int FullTurn = 360;

    private const float DropDelay = 15f;

    private const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>The row's first id (200 or 300), its turret's hurt radius, its draw offset and its turning while it fires.</summary>
    protected abstract int FirstId { get; }

    protected abstract float HurtRadius { get; }

    protected abstract int TurretRenderQueueRev { get; }

    protected abstract float AttackTurnSpeed { get; }

    /// <summary>The first base node index of this turret's row, and of the other row, on the hauler.</summary>
    protected abstract int OwnRowFirst(CChara body);

    protected abstract int OtherRowFirst(CChara body);

    /// <summary>The image its broken base takes.</summary>
    protected abstract string BrokenBaseAtlas { get; }

    /// <summary>Whether its AI starts a volley at a target this far away along x.</summary>
    protected virtual bool InRange(float dx) => true;

    /// <summary>The slot of this turret on its row of bases.</summary>
    public int Slot => m_Id - FirstId;

    private bool _booked;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
        {
            body.m_bViewClip = false;
        }

        SetDamageCollision(NODE_MOVE, HurtRadius, Vector3.Zero);
        Vector3 e = Transform.EulerAngles;
        Transform.Rotation = Quaternion.Euler(e.X, e.Y, World.Current.Random.Range(0, FullTurn));
        m_RenderQueueRev = TurretRenderQueueRev;
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    public override void RenderGUI()
    {
    }

    protected override void InitCharaCallback()
    {
    }

    protected override void UpdateLifeCallback()
    {
    }

    /// <summary>Nobody ever stands between a turret and its target.</summary>
    protected override int AICalcBetweenCharaNum(CChara tgtChara) => 0;

    protected override int GetAIWaitTime(int level, int idx) => idx == 0 ? WaitMin : WaitMax;

    /// <summary>The wait between volleys in frames, the same on every difficulty: the least, and the bound it stays under.</summary>
    protected abstract int WaitMin { get; }

    protected abstract int WaitMax { get; }

    /// <summary>It swings toward the controlled character, easing its turning speed toward its goal, and snaps on when within a step.</summary>
    protected override void UpdateAnySpd()
    {
        if (!m_bAI)
        {
            return;
        }

        if (m_CannonMoveInterval > 0f)
        {
            m_CannonMoveInterval -= libdef.GetDeltaTimeCount();
            if (m_CannonMoveInterval > 0f)
            {
                return;
            }
        }

        if (GetControlChara() is not { } target)
        {
            return;
        }

        Vector3 to = (target.Transform.Position - Transform.Position).Normalized;
        float aim = MathF.Atan2(to.Y, to.X);
        Vector3 e = Transform.EulerAngles;
        float gap = libdef.GapAngle(aim, e.Z / RadiansToDegrees) * RadiansToDegrees;
        float goal = tstACTFLG(ACT_FLAG.ATTACK) == 0 ? IdleTurnSpeed : AttackTurnSpeed;
        float dt = libdef.GetDeltaTimeCount();
        if (gap > 0f)
        {
            m_CannonMoveAngle += (goal - m_CannonMoveAngle) * TurnEase * dt;
        }
        else if (gap < 0f)
        {
            m_CannonMoveAngle += (-goal - m_CannonMoveAngle) * TurnEase * dt;
        }

        float z = MathF.Abs(gap) <= MathF.Abs(m_CannonMoveAngle) ? aim * RadiansToDegrees : e.Z + m_CannonMoveAngle;
        Transform.Rotation = Quaternion.Euler(e.X, e.Y, z);
    }

    protected override bool UpdateAIAction()
    {
        if (GetAIBaseTargetChara() is not { } target)
        {
            return false;
        }

        if (IsAIChoiceFree() && InRange(MathF.Abs(target.Transform.Position.X - Transform.Position.X)))
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
        }

        if (m_AI.m_ActionType != eACTIONTYPE.ATTACK_S)
        {
            return true;
        }

        PressPad(ePAD.X);
        return false;
    }

    protected override bool ActKamae() => StandKamae(CLIP_STAND);

    /// <summary>The sighting line from the turret along its muzzle, which shows where it aims.</summary>
    protected void ShowSight()
    {
        CEffectManager.Create(CEffectManager.eEFTID.LASERSITE, GetNodePos(NODE_MOVE), Quaternion.Identity)
            ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_CANNON_0, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
    }

    /// <summary>The turret's current aim about z, in degrees.</summary>
    protected float AimZ => Transform.EulerAngles.Z;

    /// <summary>The common close of a volley: it holds still for a while, and later stands again.</summary>
    protected bool HoldThenStand()
    {
        switch (m_ActStep)
        {
            case 2 when IsActionTime(HoldFrame):
                m_CannonMoveInterval = HoldAfterVolley;
                AddActStep();
                break;
            case 3 when IsActionTime(VolleyEnd):
                NextAction(eACT.KAMAE);
                break;
        }

        return true;
    }

    /// <summary>Blown apart; its base, slot and stage are marked whoever brought it down.</summary>
    protected override bool ActDead()
    {
        if (!_booked)
        {
            _booked = true;
            STOP_CONVERGE(0f);
            MarkFallen();
            CEffectManager.ClearCharaUniqueIdInstance(CEffectManager.eEFTID.LASERSITE, m_UniqueId, false);
            ExplodeAt(NODE_MOVE);
        }

        LeaveField();
        return true;
    }

    protected override void DestoryCallback(CChara chara)
    {
        Vector3 p = GetNodePos(NODE_MOVE);
        DropDestoryGassCrystalFromPos(new Vector3(p.X, p.Y, 0f), DropDelay);
    }

    /// <summary>
    /// Its base breaks; with the partner of its slot already down the slot's plate breaks and both bases go, and with no
    /// manned slot left on the current stage the hauler is asked to move on. Outside a stage no stage is cleared.
    /// </summary>
    private void MarkFallen()
    {
        if (GetObjectFromId(CChara_Boss013.BODY_ID) is not { } body || body.GetMotGfx(eMOTGFXTYPE.BODY) is not { } figure)
        {
            return;
        }

        int k = Slot, own = OwnRowFirst(body), other = OtherRowFirst(body);
        if (k < 0 || k >= CChara_Boss013.BASE_SLOTS)
        {
            return;
        }

        if (figure.GetNodeOverriderAtlas(other + k) is null)
        {
            figure.SetNodeOverrider(own + k, figure, BrokenBaseAtlas);
            return;
        }

        int plate = figure.GetNodeIndexFromName(CChara_Boss013.PLATE_PREFIX + k.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        if (plate >= 0)
        {
            figure.SetNodeOverrider(plate, figure, CChara_Boss013.ATLAS_BROKEN_PLATE);
        }

        int first = body.GetCannonBase1Idex(), second = body.GetCannonBase2Idex();
        figure.SetNodeVisibilityFromIdx(first + k, false);
        figure.SetNodeVisibilityFromIdx(second + k, false);
        int n = CChara_Boss013.AppearanceNo;
        if (CChara_Boss013.IsStageNo(n) && !figure.IsNodeVisibility(first + n) && !figure.IsNodeVisibility(first + n + 1))
        {
            body.ActNoReq(eACT.EVENT1);
            CGameManager.GameData.SetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF2, true);
        }
    }

    /// <summary>A pose that the scripts ask for, held and replayed until they ask for another.</summary>
    protected override bool ActEvent1()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT_ATTACK);
            orNOTFLG(NOT_FLAG.GAUGE | NOT_FLAG.AREANUM);
            PlayAnim(CLIP_EVENT1);
            AddActStep();
        }
        else if (IsAnimEnd())
        {
            orNOTFLG(NOT_FLAG.GAUGE | NOT_FLAG.AREANUM);
            PlayAnim(CLIP_EVENT1);
        }

        return true;
    }

    protected override bool ActEvent2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                PlayAnim(CLIP_EVENT2);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                break;
        }

        return true;
    }
}
