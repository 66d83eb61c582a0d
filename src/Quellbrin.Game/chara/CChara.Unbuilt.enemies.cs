using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Members of the character core that the enemy classes call, still to be written.</summary>
public partial class CChara
{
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

    [Unbuilt] public bool m_bNotZFix;

    [Unbuilt]
    public void PlayAnimNotBaseMtxUpdate(string animName) => PlayAnim(animName);

    [Unbuilt]
    public Vector3 GetNodeGroundPos(string nodeName) => GetGroundPos(GetNodePos(nodeName));

    [Unbuilt]
    public bool BreakParts(string nodeName, uint actionId, bool bItemDrop) => false;

    [Unbuilt]
    public void DropDestoryGassCrystal(string nodeName, float delay)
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

    /// <summary>The jump-in from the back lane; false once landed.</summary>
    [Unbuilt]
    public bool ActZJumpMove(CSoundManager.eID landingSe) => false;

    [Unbuilt]
    public static uint GetLastDestroyAttackActionIdFormUniqueId(uint uniqueId) => 0;
}
