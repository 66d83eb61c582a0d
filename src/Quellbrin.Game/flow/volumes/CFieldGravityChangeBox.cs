using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>Turns the player's gravity to its roll on entering: the field becomes a wall or a ceiling to walk on.</summary>
public sealed class CFieldGravityChangeBox : Component
{
    /// <summary>The attention's line: the angle the gravity turns to.</summary>
    private static readonly StringFormat1 DegreeText = new(CStringParam.eSTRING.ATTENTION_DEGREE);

    /// <summary>The gravity roll to turn to, in degrees.</summary>
    public float m_TargetRollZ;

    /// <summary>Flags that must all be set; none enables.</summary>
    public CGameManager.eFLAG[]? m_FlagTbl;

    /// <summary>No attention marker.</summary>
    public bool m_bNotAttention;

    [Runtime]
    public CAttentionEmitter? m_AttentionEmitter;

    /// <summary>A full turn is the same as none.</summary>
    private const float FullTurn = 360f;

    private static readonly Vector3 MarkOffset = new(0f, 1f, 0f);

    /// <summary>Damage, down, down-back, throw and throw-down hold the player out of it.</summary>
    private const CChara.ACT_FLAG Busy = CChara.ACT_FLAG.DAMAGE | CChara.ACT_FLAG.DOWN | CChara.ACT_FLAG.DOWNB | CChara.ACT_FLAG.THROW | CChara.ACT_FLAG.TDOWN;

    public bool IsEnable() => FieldGimmick.IsEnable(m_FlagTbl);

    protected override void Created()
    {
        if (!m_bNotAttention)
        {
            string text = DegreeText.Format((int)m_TargetRollZ);
            m_AttentionEmitter = new CAttentionEmitter(Transform, MarkOffset, text);
        }
    }

    protected override void Update()
    {
        if (!m_bNotAttention)
        {
            m_AttentionEmitter?.Update();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!CChara.ms_bControl || FieldGimmick.PlayerOf(other) is not { } chara || IsTurning(chara) || chara.tstACTFLG(Busy) != 0 || !IsEnable())
        {
            return;
        }

        if ((libdef.IsDelta(m_TargetRollZ, FullTurn) && libdef.IsDelta(chara.m_TargetRollZ, 0f)) || libdef.IsDelta(chara.m_TargetRollZ, m_TargetRollZ))
        {
            return;
        }

        chara.m_TargetRollZ = m_TargetRollZ;
        chara.ActNoReq(CChara.eACT.GRAVITYCHANGE);
    }

    private static bool IsTurning(CChara chara) =>
        chara.m_ActNo == CChara.eACT.GRAVITYCHANGE || (chara.tstFLG(CChara.FLAG.ACTREQ) != 0 && chara.m_ActNoReq == CChara.eACT.GRAVITYCHANGE);
}
