using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>The screen's set-up and clean-up, and the step helpers that the modes share.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Where the player's figure waits, far off the screen, while the menu runs.</summary>
    private static readonly Vector3 ParkedCharaPos = new(100000f, 0f, 0f);

    /// <summary>Missions of this kind end the walk for the last cleared main mission.</summary>
    private const int SubMissionType = 1;

    protected override void Created()
    {
        UseUiCamera();
        WirePanels();
        foreach (CanvasGroup? group in PanelGroups())
        {
            SetTouches(group, false);
        }

        RegisterListTemplates();
        foreach (GameObject? root in PanelRoots())
        {
            root?.SetActive(false);
        }

        ShowTouchLayout();
        if (CSceneManager.GetInstance() is { } scene)
        {
            scene.m_MissionId = 0;
        }
        for (int i = 0; i < BUILD_MATERIAL_MAX; i++)
        {
            m_CompGaugeAnim[i] = new CPoint3F();
        }

        // The top menu's journal button opens it; the menus before this one have loaded it already.
        CGIndJournalMenu.Load();
    }

    protected override void Start()
    {
        if (CSceneManager.GetInstance() is { } scene)
        {
            scene.m_ReqStartFieldName = "";
        }

        InitMotGfx();
        for (int i = 0; i < BUILD_MATERIAL_MAX; i++)
        {
            m_HaveItemElementList[i] = [];
        }

        m_Cursor = 0;
        m_EquipCategory = 0;
        m_AddExp = 0;
        m_AddOldExp = 0;
        m_AddNowExp = 0;
        m_AddParamList = new int[BUILD_MATERIAL_MAX];
        m_CurrentClearMissionId = FindCurrentClearMissionId();
        DestroyCharas();
        CSceneManager.InitScene2(ParkedCharaPos);
        SetStep(eSTEP.DEMO);
    }

    protected override void OnDestroyed()
    {
        CSceneManager.UnloadUnusedAssets();
        CSceneManager.TermScene();
    }

    /// <summary>Leaves the screen: its object goes and its scene unloads. Nothing happens without the screen.</summary>
    public static void Term()
    {
        if (World.Current.FindObject(SceneName) is { } root)
        {
            root.Destroy();
            CSceneLoader.Unload(SceneName);
        }
    }

    /// <summary>The last cleared mission in table order among the rows before the first row of the second kind.</summary>
    private static int FindCurrentClearMissionId()
    {
        CMissionParam missions = CGameManager.MissionParam;
        CMissionScoreBoard board = CGameManager.MissionScoreBoard;
        int id = 0;
        for (int i = 0; i < missions.GetNum(); i++)
        {
            CMissionParamData row = missions.m_Param[i];
            if (row.m_Type == SubMissionType)
            {
                break;
            }

            if (board.IsMissionClear(row.m_Id))
            {
                id = row.m_Id;
            }
        }

        return id;
    }

    /// <summary>The menu's scene starts without characters: the player's figure is made again for the previews.</summary>
    private void DestroyCharas()
    {
        List<CChara> charas = [];
        GameObject.World.FindComponents(charas);
        foreach (CChara chara in charas)
        {
            chara.GameObject.DestroyImmediate();
        }
    }

    public void SetStep(eSTEP step)
    {
        m_Step = step;
        m_SubStep = eSTEP.INIT;
        m_InnerStep = eSTEP.INIT;
    }

    public void SetMenuType(eMENUTYPE type)
    {
        m_MenuType = type;
        m_SubStep = eSTEP.INIT;
        m_InnerStep = eSTEP.INIT;
    }

    public void SetSubStep(eSTEP step, eSTEP inner)
    {
        m_SubStep = step;
        m_InnerStep = inner;
    }
}
