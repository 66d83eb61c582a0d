using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The three-headed's choice: the fire sweep when it is due, the stomp after every four attacks, the centre head up
/// close, the side head on the player's side within reach, and otherwise a hop onto the player.
/// </summary>
public partial class CChara_Boss001
{
    private const PRG_FLAG Busy = PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON;

    /// <summary>Nearer than this the centre head attacks; with both side heads gone it reaches farther.</summary>
    private const float CentreReach = 1.5f, CentreReachAlone = 4f;

    /// <summary>Within this the side head on the player's side may attack.</summary>
    private const float SideReach = 6f;

    /// <summary>Near the lock area's edges (this far in) the side heads always attack.</summary>
    private const float EdgeBand = 4f;

    /// <summary>Draws in [1, 11): above five is half the time.</summary>
    private const int HalfDraw = 11, HalfLine = 5;

    /// <summary>Each entry of the centre head's draw covers this many values.</summary>
    private const int DrawShare = 5;

    protected override bool UpdateAIAction()
    {
        if (GetControlChara() is not { } target)
        {
            return false;
        }

        float dx = target.Transform.Position.X - Transform.Position.X;
        m_Pad.analogx = dx;
        m_Pad.analogy = 0f;
        bool left = IsHeadStanding(NODE_L_HEAD), right = IsHeadStanding(NODE_R_HEAD);
        if (m_AI.m_ActionType == eACTIONTYPE.NONE && tstPRGFLG(Busy) == 0 && !IsDamageAction())
        {
            Choose(target.Transform.Position.X, dx, left, right);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S:
            case eACTIONTYPE.MOVE_M:
            case eACTIONTYPE.MOVE_L:
                PressPad(ePAD.X | ePAD.DOWN);
                return false;
            case eACTIONTYPE.ATTACK_S:
                SetAIAttackChara(this);
                PressPad(HeadAttack(left, right));
                m_Boss001_AIBreathAttackCount++;
                m_Boss001_AIJumpAttackCount++;
                return false;
            case eACTIONTYPE.ATTACK_M:
                PressAttack(ePAD.Y | ePAD.DOWN);
                m_Boss001_AIBreathAttackCount = 0;
                m_Boss001_AIJumpAttackCount++;
                return false;
            case eACTIONTYPE.ATTACK_L:
                PressAttack(ePAD.B);
                m_Boss001_AIJumpAttackCount = 0;
                m_Boss001_AIBreathAttackCount++;
                return false;
            default:
                return true;
        }
    }

    /// <summary>The first rule that applies sets the action type.</summary>
    private void Choose(float playerX, float dx, bool left, bool right)
    {
        (float min, float max) = LockAreaX();
        float adx = MathF.Abs(dx);
        bool inMiddle = playerX > min + EdgeBand && playerX < max - EdgeBand;
        if (m_bEnableBoss001_AIBreathAttack && m_Boss001_AIBreathAttackCount > BOSS001_AIBREATHATTACKCOUNT_MAX - 1)
        {
            SetType(eACTIONTYPE.ATTACK_M);
        }
        else if (m_Boss001_AIJumpAttackCount > BOSS001_AIJUMPATTACKCOUNT_MAX - 1)
        {
            SetType(eACTIONTYPE.ATTACK_L);
        }
        else if (adx < (left || right ? CentreReach : CentreReachAlone))
        {
            SetShort(eBOSS001ATKHEADTYPE.CENTER);
        }
        else if (adx < SideReach && dx < 0f && left)
        {
            if (inMiddle && Draw(1, HalfDraw) > HalfLine)
            {
                SetType(eACTIONTYPE.MOVE_S);
            }
            else
            {
                SetShort(eBOSS001ATKHEADTYPE.LEFT);
            }
        }
        else if (adx < SideReach && dx > 0f && right)
        {
            if (!inMiddle || Draw(1, HalfDraw) <= HalfLine)
            {
                SetShort(eBOSS001ATKHEADTYPE.RIGHT);
            }
            else
            {
                SetType(eACTIONTYPE.MOVE_S);
            }
        }
        else
        {
            SetType(eACTIONTYPE.MOVE_S);
        }
    }

    private void SetType(eACTIONTYPE type)
    {
        m_AI.SetActionType(type);
        m_AI.m_ActionTypeStep = 0;
    }

    private void SetShort(eBOSS001ATKHEADTYPE head)
    {
        m_Boss001_AtkHeadType = head;
        SetType(eACTIONTYPE.ATTACK_S);
    }

    /// <summary>
    /// The pad bits of the pending head's attack. The centre head draws among claw, bite and the standing side heads'
    /// attacks: each entry covers five values of the draw, the last four.
    /// </summary>
    private ePAD HeadAttack(bool left, bool right)
    {
        switch (m_Boss001_AtkHeadType)
        {
            case eBOSS001ATKHEADTYPE.RIGHT:
                return ePAD.Y | ePAD.UP;
            case eBOSS001ATKHEADTYPE.LEFT:
                return ePAD.X | ePAD.UP;
        }

        Span<ePAD> list = stackalloc ePAD[4];
        int n = 0;
        list[n++] = ePAD.X;
        list[n++] = ePAD.Y;
        if (left)
        {
            list[n++] = ePAD.X | ePAD.UP;
        }

        if (right)
        {
            list[n++] = ePAD.Y | ePAD.UP;
        }

        int r = Draw(1, DrawShare * n);
        for (int k = 1; k <= n; k++)
        {
            if (DrawShare * k >= r)
            {
                return list[k - 1];
            }
        }

        return list[n - 1];
    }

    /// <summary>A uniform integer in [min, max).</summary>
    private static int Draw(int min, int max) => World.Current.Random.Range(min, max);
}
