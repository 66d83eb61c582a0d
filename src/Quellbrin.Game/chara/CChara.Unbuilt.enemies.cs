using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Members of the character core that the enemy classes call, still to be written.</summary>
public partial class CChara
{
    /// <summary>What an AI action does; 0 is none chosen yet.</summary>
    public enum eACTIONTYPE
    {
        RETURN = 1,
        MOVE_UP = 2,
        MOVE_DOWN = 3,
        MOVE_S = 100,
        MOVE_M = 200,
        MOVE_L = 300,
        JUMP = 301,
        GETDOWN = 302,
        MOVE_SP_0 = 303,
        MOVE_SP_1 = 304,
        MOVE_TARGET = 305,
        ATTACK_S = 1000,
        ATTACK_M = 1100,
        ATTACK_L = 1200,
        ATTACK_SP_0 = 1201,
        ATTACK_SP_1 = 1202,
        ATTACK_SP_2 = 1203,
        ATTACK_SP_3 = 1204,
    }

    public sealed partial class CCharaAI
    {
        [Unbuilt] public float m_Wait;
        [Unbuilt] public float m_TimeOut;
        [Unbuilt] public eACTIONTYPE m_ActionType;
        [Unbuilt] public bool m_bOneTimeEscStop;

        [Unbuilt]
        public void SetActionType(eACTIONTYPE actionType) => m_ActionType = actionType;

        /// <summary>Presses forward or back toward the target; false once inside the band.</summary>
        [Unbuilt]
        public bool Move(CChara chara, CChara tchara, float back, float forward, bool bDistX) => false;

        /// <summary>Presses forward or back toward a point; false once inside the band.</summary>
        [Unbuilt]
        public bool MovePos(CChara chara, Vector3 tgtPos, float back, float forward, bool bDistX, bool bUseBetweenNum) => false;
    }

    /// <summary>A colour animation slot.</summary>
    public sealed class CColorAnim
    {
        public enum eTYPE
        {
            NONE = 0,
            NORMAL = 1,
        }

        [Unbuilt]
        public void SetAnim(eTYPE type, Color start, Color end, float time, float delay, bool bCharaActive)
        {
        }
    }

    [Unbuilt] public CColorAnim[] m_ColorAnim = [new(), new(), new()];

    /// <summary>The variant of the class, from the letter that ends the character code.</summary>
    [Unbuilt] public int m_CodeTypeIndex;

    [Unbuilt] public bool m_bEscAction;
    [Unbuilt] public bool m_bAIActiveRange;
    [Unbuilt] public float m_AIActiveRange;
    [Unbuilt] public float m_ActiveRangeRadius;
    [Unbuilt] public Vector3 m_ActiveRangeOffset;
    [Unbuilt] public bool m_bNotZFix;

    [Unbuilt]
    protected virtual bool UpdateAIAction() => false;

    [Unbuilt]
    protected virtual bool IsEsc(float par, Vector3 playerVec) => false;

    [Unbuilt]
    public CChara? GetAIBaseTargetChara() => GetControlChara();

    [Unbuilt]
    public int GetNoDamageCharaIdx(CChara chara, CChara tgtchara) => NoRank;

    /// <summary>The rank of a character that is not among those able to attack.</summary>
    [Unbuilt] public const int NoRank = 9999;

    [Unbuilt]
    public static int GetAIAttackCharaNum() => 0;

    [Unbuilt]
    public static void SetAIAttackChara(CChara chara)
    {
    }

    [Unbuilt]
    public int RANDAI(int max) => 1;

    [Unbuilt]
    public void PlayAnimNotBaseMtxUpdate(string animName) => PlayAnim(animName);

    [Unbuilt]
    public static void SHAKE_S()
    {
    }

    [Unbuilt]
    public static void SHAKE_L()
    {
    }

    [Unbuilt]
    public Vector3 GetNodeGroundPos(string nodeName) => GetGroundPos(GetNodePos(nodeName));

    [Unbuilt]
    public bool BreakParts(string nodeName, uint actionId, bool bItemDrop) => false;

    [Unbuilt]
    public void EnableNodeVisibility()
    {
    }

    [Unbuilt]
    public void DropDestoryGassCrystal(string nodeName, float delay)
    {
    }

    [Unbuilt]
    public void SetExclamation()
    {
    }

    [Unbuilt]
    public void CheckTutorialOffset()
    {
    }

    [Unbuilt]
    public void CheckTutorialNOffset()
    {
    }

    [Unbuilt]
    public void EFT_GroundBreak(Vector3 pos, bool bClearNormalZ)
    {
    }

    /// <summary>The jump-in from the back lane; false once landed.</summary>
    [Unbuilt]
    public bool ActZJumpMove(CSoundManager.eID landingSe) => false;

    [Unbuilt]
    public static uint GetLastDestroyAttackActionIdFormUniqueId(uint uniqueId) => 0;
}
