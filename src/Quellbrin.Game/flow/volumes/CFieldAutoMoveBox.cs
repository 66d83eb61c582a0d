using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>Takes the player over while inside: a walk through, or a float up, that the auto-move action plays.</summary>
public sealed class CFieldAutoMoveBox : Component
{
    public enum eTYPE
    {
        MOVE = 0,
        FLOAT = 1,
    }

    public eTYPE m_Type;

    /// <summary>Damage, down, down-back and throw-down hold the player out of it.</summary>
    private const CChara.ACT_FLAG Busy = CChara.ACT_FLAG.DAMAGE | CChara.ACT_FLAG.DOWN | CChara.ACT_FLAG.DOWNB | CChara.ACT_FLAG.TDOWN;

    /// <summary>The mark is cleared before each step's contacts and set again by every box that holds the player.</summary>
    protected override void FixedUpdate() => CChara.GetControlChara()?.clrPRGFLG(CChara.PRG_FLAG.AUTOMOVE);

    protected override void OnTriggerEnter(Collider other) => Trigger(other);

    protected override void OnTriggerStay(Collider other) => Trigger(other);

    public void Trigger(Collider other)
    {
        if (!CChara.ms_bControl || FieldGimmick.PlayerOf(other) is not { } chara || chara.m_ActNo == CChara.eACT.GRAVITYCHANGE || chara.tstACTFLG(Busy) != 0)
        {
            return;
        }

        chara.orPRGFLG(CChara.PRG_FLAG.AUTOMOVE);
        if (chara.m_ActNo != CChara.eACT.AUTOMOVE)
        {
            chara.m_AutoMoveBoxPos = Transform.Position;
            chara.m_AutoMoveType = m_Type;
            chara.m_AutoMoveAngle = Transform.EulerAngles.Z;
            chara.ActNoReq(CChara.eACT.AUTOMOVE);
        }
    }
}
