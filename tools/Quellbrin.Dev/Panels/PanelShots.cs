using Quellbrin.Content;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Dev.Panels;

/// <summary>One world for the HUD's panels and one for the result screen, with the pictures taken as each panel plays.</summary>
public sealed class PanelShots(GameContent content, PanelSteps steps)
{
    /// <summary>The longest values: two-digit level, four-digit life, three-digit exceed, eight-digit scores.</summary>
    private const int LongestLevel = 99;
    private const int LongestLife = 9999;
    private const int LongestExceed = 999;
    private const int LongestAreaScore = 99_999_999;
    private const int DestroyAttacksForLongestScore = 333_330;
    private const int SecondMission = 2;
    private const string FirstFieldOfSecondMission = "field_001_004";
    private const string LastFieldOfSecondMission = "field_001_008";

    /// <summary>Frames after which loaded scenes have started.</summary>
    private const int LoadFramesCount = 3;

    /// <summary>Frames that a banner's opening motion takes at most.</summary>
    private const int BannerOpenFramesMax = 60;

    /// <summary>The player gauge, the evaluation, the full map and the tutorial panel over the HUD scene.</summary>
    public void Hud()
    {
        using World world = Boot(["ind_common"]);
        ControlledPlayer();
        CGIndPlayerGauge.Open();
        Run(world, 20);
        Shoot(world, "player-gauge-level-99");

        CCombatEvalManager eval = EvalManager();
        eval.m_AreaDANum = DestroyAttacksForLongestScore;
        eval.m_AreaDestroyEnemyNum = 3;
        CGIndCombatEval.Open();
        Run(world, 40);
        Shoot(world, "combat-evaluation-8-digits");
        Run(world, 200);

        // Each mission's tip, as the map's tip button shows it.
        foreach (CMissionParamData mission in CGameManager.MissionParam.m_Param)
        {
            CSceneManager.TryGetInstance()!.m_MissionId = mission.m_Id;
            CGIndMinMap.Instance!.OnClickTip();
            Run(world, 40);
            if (CGIndTutorial.Instance!.IsShown)
            {
                Shoot(world, "tutorial-panel-tip-mission-" + mission.m_Id);
                CGIndTutorial.Instance!.OnClickClose();
                Run(world, 40);
            }
        }

        CSceneManager.TryGetInstance()!.m_MissionId = SecondMission;
        for (int i = 0; i < CGameManager.FieldParam.GetNum(); i++)
        {
            string code = CGameManager.FieldParam.GetCode(i);
            if (string.CompareOrdinal(code, FirstFieldOfSecondMission) >= 0 && string.CompareOrdinal(code, LastFieldOfSecondMission) <= 0)
            {
                CGameManager.GameData.SetFieldFlag(i);
            }
        }

        CGIndMinMap.Instance!.SetCurrentParam(CGameManager.FieldParam.GetIdx(LastFieldOfSecondMission));
        CGIndMinMap.Open();
        Run(world, 40);
        Shoot(world, "mini-map");
        if (!CGIndMinMapAll.Open())
        {
            steps.Log.WriteLine("The full map did not open.");
        }

        Run(world, 40);
        Shoot(world, "full-map");
        CChara.m_ObjectList.Clear();
    }

    /// <summary>
    /// The area banner of every field, as it rests after opening, each with the star of a found pipwick before its
    /// name: the longest the banner is given.
    /// </summary>
    public void FieldNames()
    {
        using World world = Boot(["ind_common"]);
        CSceneManager scene = CSceneManager.TryGetInstance()!;
        scene.m_MissionId = CGameManager.MissionParam.GetId(0);
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.CLEARSAVE, true);
        for (int i = 0; i < CGameManager.FieldParam.GetNum(); i++)
        {
            string code = CGameManager.FieldParam.GetCode(i);
            scene.m_FieldIdx = i;
            CGameManager.GameData.SetFlag(CItemPipwickInstance.FoundFlag(i), true);
            CGIndFieldName.Open(code);
            RunWhileOpening(world, () => CGIndFieldName.TryGetInstance()?.HeldStep == CGIndFieldName.REST);
            Shoot(world, "field-name-" + code);
            CGIndFieldName.Clear();
        }
    }

    /// <summary>Each mission's title banner over the area banner of its first field, as a mission starts.</summary>
    public void MissionTitles()
    {
        using World world = Boot(["ind_common"]);
        CSceneManager scene = CSceneManager.TryGetInstance()!;
        foreach (CMissionParamData mission in CGameManager.MissionParam.m_Param)
        {
            scene.m_MissionId = mission.m_Id;
            scene.m_FieldIdx = CGameManager.FieldParam.GetIdx(mission.m_StartField);
            CGIndMissionTitle.Open();
            CGIndFieldName.Open(mission.m_StartField);
            RunWhileOpening(world, () => CGIndMissionTitle.TryGetInstance()?.HeldStep == CGIndMissionTitle.REST && CGIndFieldName.TryGetInstance()?.HeldStep == CGIndFieldName.REST);
            Shoot(world, "mission-title-" + mission.m_Id);
            CGIndMissionTitle.Clear();
            CGIndFieldName.Clear();
        }
    }

    /// <summary>The result screen of a cleared mission with eight-digit totals and many bonus rows: the rows, the rank reveal and the OK button.</summary>
    public void Result()
    {
        using World world = Boot(["ind_common"]);
        new GameObject("Fade").AddComponent<CFade>();
        CCombatEvalManager eval = EvalManager();
        CCombatEvalManager.Clear();
        eval.m_AreaScoreTotal = LongestAreaScore - 9_000_000;
        eval.m_AreaBaseScoreTotal = 9000;
        eval.m_bFirstAttack = true;
        eval.m_BoostCancelNum = 9;
        eval.m_ComboMax = 99f;
        eval.m_bBackAttack = eval.m_bOffset = eval.m_bThrow = eval.m_bRecoveredItem = eval.m_bOneKill = true;
        CSceneManager.TryGetInstance()!.m_MissionId = CGameManager.MissionParam.GetId(0);
        CGameManager.GameData.SetDifficult(CGameData.eDIFFICULT.NORMAL);
        CGameManager.GameData.CheckBit |= (byte)Common.Bit.eCHECKBIT.AlreadyOneReview;
        world.Scenes.LoadAdditive("result");
        Run(world, LoadFramesCount);
        CResult screen = world.FindComponent<CResult>()!;
        bool rows = false, rank = false;
        for (int frame = 0; frame < 4000 && screen.Step != CResult.eSTEP.MAIN; frame++)
        {
            Run(world, 1);
            if (!rows && screen.Step == CResult.eSTEP.RESULT_IN && screen.SubStep == 202)
            {
                rows = true;
                Shoot(world, "result-rows");
            }

            if (!rank && screen.Step == CResult.eSTEP.RESULT_IN && screen.SubStep == 600)
            {
                rank = true;
                Run(world, 12);
                Shoot(world, "result-rank-reveal");
            }
        }

        Run(world, 20);
        Shoot(world, "result-ok-button");
    }

    private World Boot(string[] scenes)
    {
        var world = new World(seed: 1);
        GameSession.InstallSystems(world);
        content.Attach(world);
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("motgfx").AddComponent<Quellbrin.Game.MotGfx.CMotGfxManager>();
        new GameObject("GameManager").AddComponent<CGameManager>().Enabled = false;
        CGameManager.GameData.Init(false);
        CGameManager.GameData.m_ExceedLv = 1;
        world.Scenes.LoadAdditive("fontmanager");
        foreach (string scene in scenes)
        {
            world.Scenes.LoadAdditive(scene);
        }

        Run(world, LoadFramesCount);
        return world;
    }

    /// <summary>A still player at the longest values, for the gauge to read.</summary>
    private static void ControlledPlayer()
    {
        CChara player = new GameObject("player").AddComponent<CChara>();
        player.Enabled = false;
        player.m_ControlMode = CChara.eCONTROLMODE.PAD;
        player.m_Param = CGameManager.GameData.m_CharaData;
        player.m_Param.m_Lv = LongestLevel;
        player.m_BaseParam.m_Hp = LongestLife;
        player.m_Life = LongestLife;
        player.m_Sp = LongestExceed * 10f;
        player.m_SkillBoostMax = 10;
        CChara.m_ObjectList.Clear();
        CChara.AddObjectList(player, CChara.eOBJTYPE.CHARA);
    }

    private static CCombatEvalManager EvalManager() =>
        World.Current.FindComponent<CCombatEvalManager>() ?? new GameObject("eval").AddComponent<CCombatEvalManager>();

    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Frame();
        }
    }

    /// <summary>Runs frames until the banners rest, for as long as a banner's opening motion takes at most.</summary>
    private static void RunWhileOpening(World world, Func<bool> rested)
    {
        for (int frame = 0; frame < BannerOpenFramesMax && !rested(); frame++)
        {
            world.Frame();
        }
    }

    private void Shoot(World world, string name) => steps.Shoot(world, name);
}
