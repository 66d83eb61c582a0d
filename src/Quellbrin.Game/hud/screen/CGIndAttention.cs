using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Hud;

/// <summary>A label naming a point of interest; it goes when its animation ends.</summary>
public sealed class CGIndAttention : Component
{
    private RectTransform? m_RectTransform;
    private Animator? m_Animator;
    private Text? m_Text;
    private Vector3 m_Pos;
    private string m_Name = "";

    public Text? NameText => m_Text;

    public void SetPos(Vector3 pos) => m_Pos = pos;

    public void SetParam(string name) => m_Name = name;

    protected override void Created()
    {
        m_RectTransform = GetComponent<RectTransform>();
        m_Animator = GetComponent<Animator>();
        m_Text = Transform.Find("base/text")?.GameObject.GetComponent<Text>();
    }

    protected override void Start()
    {
        if (m_Text is not null)
        {
            m_Text.Value = m_Name;
        }
    }

    protected override void Update()
    {
        if (m_Animator is not null && VantelUtil.animator.IsEnd(m_Animator, 0))
        {
            GameObject.Destroy();
            return;
        }

        CCameraHelper.CalcWorldToCanvas(m_RectTransform, m_Pos, null);
    }
}
