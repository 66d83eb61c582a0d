using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// A chest, a searchable objective or an inactive crystal that gives its item once a save: a chest shows its lid
/// open after, an objective goes, an inactive crystal stays but cannot be searched again.
/// </summary>
public sealed class CFieldTreasureBox : FieldTouchBox
{
    /// <summary>The attention text of a place still to search, filled in with the count searched so far.</summary>
    private static readonly StringFormat1 SearchText = new(CStringParam.eSTRING.ATTENTION_SEARCH);

    public enum eTYPE
    {
        BOX = 0,
        RAREBOX = 1,
        OBJECTIVE = 2,
        INACTIVECRYSTAL = 3,
    }

    public enum eSTEP
    {
        NONE = 0,
        OPENWAIT = 1,
    }

    private static readonly Vector3 ObjectiveMarkOffset = new(0f, 1f, 0f);
    private static readonly Vector3 CrystalMarkOffset = new(0f, 2.5f, 0f);

    public eTYPE m_Type;
    public int m_ItemId;
    public int m_Element;

    /// <summary>The lid's clip.</summary>
    public string ms_AnimName = "map_obj_container_huta";

    [Runtime]
    public eSTEP m_Step;

    [Runtime]
    public CAttentionEmitter? m_AttentionEmitter;

    protected override CGameManager.eFLAG DoneFlag => CGameManager.eFLAG.TREASUREBOX_0 + m_Id;

    protected override CGIndButtonInfo.eTYPE Hint => m_Type switch
    {
        eTYPE.OBJECTIVE => CGIndButtonInfo.eTYPE.PICKUP,
        eTYPE.INACTIVECRYSTAL => CGIndButtonInfo.eTYPE.SEARCH,
        _ => CGIndButtonInfo.eTYPE.OPEN,
    };

    protected override int StepNo { get => (int)m_Step; set => m_Step = (eSTEP)value; }

    protected override ref int TouchId(CChara chara) => ref chara.m_TouchTreasureBoxId;

    protected override void Start()
    {
        if (IsDone)
        {
            switch (m_Type)
            {
                case eTYPE.OBJECTIVE:
                    GameObject.Destroy();
                    break;
                case eTYPE.BOX or eTYPE.RAREBOX:
                    PlayLid(true);
                    break;
            }

            return;
        }

        if (m_Type is eTYPE.OBJECTIVE or eTYPE.INACTIVECRYSTAL)
        {
            string text = SearchText.Format(0);
            m_AttentionEmitter = new CAttentionEmitter(Transform, m_Type == eTYPE.OBJECTIVE ? ObjectiveMarkOffset : CrystalMarkOffset, text);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!IsDone)
        {
            m_AttentionEmitter?.Update();
        }
    }

    protected override void Act(CChara chara)
    {
        CGameManager.GameData.SetFlag(DoneFlag, true);
        CGIndExtra.AddItem(m_ItemId, m_Element);
        CItemManager.AddItem(m_ItemId, m_Element, chara);
        OutSide();
        m_AttentionEmitter?.Clear();
        switch (m_Type)
        {
            case eTYPE.OBJECTIVE:
                GameObject.Destroy();
                break;
            case eTYPE.BOX or eTYPE.RAREBOX:
                PlayLid(false);
                break;
        }
    }

    /// <summary>The lid opens, or shows open at once.</summary>
    private void PlayLid(bool bEndFrame)
    {
        if (GetComponentInChildren<ClipPlayer>() is { } clip && clip.Play(ms_AnimName) && bEndFrame)
        {
            clip.JumpToEnd();
        }
    }
}
