using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>An attention marker of a fixed kind: a floor that drains life, a crystal wall, the edge of the field.</summary>
public sealed class CFieldAttentionObject : Component
{
    public enum eTYPE
    {
        FLOATCOLLDAMAGE = 0,
        CRYSTALWALL = 1,
        BORDER = 2,
    }

    public eTYPE m_Type;

    [Runtime]
    public CAttentionEmitter? m_AttentionEmitter;

    protected override void Start()
    {
        CStringParam.eSTRING text = m_Type switch
        {
            eTYPE.FLOATCOLLDAMAGE => CStringParam.eSTRING.ATTENTION_TRACHEA,
            eTYPE.CRYSTALWALL => CStringParam.eSTRING.ATTENTION_CRYSTALWALL,
            eTYPE.BORDER => CStringParam.eSTRING.ATTENTION_BORDER,
            _ => CStringParam.eSTRING.NONE_US,
        };
        m_AttentionEmitter = new CAttentionEmitter(Transform, Vector3.Zero, CStringParam.Text(text));
    }

    protected override void Update() => m_AttentionEmitter?.Update();
}
