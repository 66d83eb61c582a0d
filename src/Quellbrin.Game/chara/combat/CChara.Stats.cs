using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Stats from the parameter row and the character record.</summary>
public partial class CChara
{
    /// <summary>Resets the stats from the parameter row.</summary>
    [Unbuilt]
    private void InitParam()
    {
    }

    [Unbuilt]
    public bool IsValidSkillType(CSkillParamData.eTYPE type) => false;

    /// <summary>The attack parameters of a new action: weapon power, element and skill bonuses.</summary>
    [Unbuilt]
    private void ResetActionAttackParams()
    {
    }
}
