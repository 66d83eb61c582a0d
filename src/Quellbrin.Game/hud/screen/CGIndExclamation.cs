using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Hud;

/// <summary>An alert mark over a character: it follows its "exclamation" node and goes with the character or its attack.</summary>
public sealed class CGIndExclamation : Component
{
    private const string NodeName = "exclamation";

    /// <summary>Drawn a little in front of the node.</summary>
    private static readonly Vector3 Forward = new(0f, 0f, -1f);

    private Animator? m_Animator;
    private RectTransform? m_RectTransform;
    private uint m_UniqueId;
    private bool m_bAttackCheck;
    private Vector3 m_Offset;

    /// <summary>Ties the mark to the character; a mark made during an attack goes when the attack ends.</summary>
    public void SetParam(CChara chara)
    {
        m_UniqueId = chara.m_UniqueId;
        m_bAttackCheck = chara.tstACTFLG(CChara.ACT_FLAG.ATTACK) != 0;
    }

    public void SetOffset(Vector3 offset) => m_Offset = offset;

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_RectTransform = GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (m_UniqueId != 0)
        {
            CChara? chara = CChara.GetObjectFromUniqueId(m_UniqueId);
            if (chara is null || (m_bAttackCheck && chara.tstACTFLG(CChara.ACT_FLAG.ATTACK) == 0))
            {
                GameObject.Destroy();
                return;
            }

            CCameraHelper.CalcWorldToCanvas(m_RectTransform, chara.GetNodePos(NodeName) + Forward + m_Offset, null);
        }

        if (m_Animator is not null && VantelUtil.animator.IsEnd(m_Animator, 0))
        {
            GameObject.Destroy();
        }
    }
}
