using Quellbrin.Dev.Play.Steps;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;
using Raylib_cs;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// The deep survey, the endless waves, by keys and mouse on a folder where the story has opened it: begun from mission
/// select at wave 0, fought wave after wave; at the first checkpoint the Warden declines to withdraw and carries on
/// into the next tier's arena, at the second withdraws with what the run won. Past 40 waves the survey is begun again
/// from mission select's second checkpoint, with the level table of the two tiers before it, and fought on. The run
/// that ends between checkpoints is left through the pause menu. A folder whose survey has been played before is
/// begun from checkpoint 0 of the picker that its best wave brings up, so the run may be played again on it.
/// </summary>
public sealed class WavesPlaythrough : StoryPlaythrough
{
    public const int DefaultWaves = 45;

    private const int WavesPerTier = 20;
    private const int SurveyLine = 7;

    /// <summary>The most frames one wave may take: three minutes of game time.</summary>
    private const int WaveBudget = 60 * 180;

    private const string DialogNo = "ind_common/CommonDialog/base/button_l";
    private const string DialogOk = "ind_common/CommonDialog/base/button_c";
    private const string PickerDown = "ind_common/CommonDialog/base/number_base/arrow_left";
    /// <summary>The checkpoint's steps while it waits on its first and its second question.</summary>
    private const int CarryOnQuestion = 1;
    private const int WithdrawQuestion = 2;

    private const string PauseRetire = "MenuCanvas/PauseMenu/base/button1";

    /// <summary>The won-item table as the checkpoint found it, to see that the withdrawal put it in the inventory.</summary>
    private int[] _won = [];
    private int _falls;
    private int[] _heldBefore = [];

    private readonly bool _careless;
    private readonly CGameData.eDIFFICULT? _difficulty;

    /// <summary>How often the Warden has fallen and taken the continue so far.</summary>
    public int Falls => _falls;

    /// <param name="careless">Fights as a careless player: into the enemies' reach, mashing the attack, never shooting.</param>
    /// <param name="difficulty">The difficulty chosen on the survey's detail; none keeps the soldier's own.</param>
    public WavesPlaythrough(int waves, bool careless = false, CGameData.eDIFFICULT? difficulty = null)
        : base($"mission {CGameManager.SPMISSIONID}", "The deep survey's waves by keys and mouse: 'mission 180 [--waves N]', both checkpoints and a start from the last.")
    {
        _careless = careless;
        _difficulty = difficulty;
        WaitUntil("the title has settled", TitleSettled, maxFrames: 900);
        ReturningToLobby();
        Check("the deep survey is open to this soldier", () => Offered(CGameManager.SPMISSIONID));
        StartSurvey(checkpoint: null);
        Check("no tier of the level table applies below wave 20", () => Scene.m_EnemyLevelArray.All(level => level == 1));
        int last = Math.Min(waves, 2 * WavesPerTier);
        for (int wave = 1; wave <= last; wave++)
        {
            PlayWave(wave);
            if (wave == WavesPerTier)
            {
                DeclineToWithdraw();
                WaitUntil("the next tier's arena is up", () => InArena(CSceneManager.WaveTierStartField(1)!), maxFrames: 1800);
                Shot("waves_tier1");
            }
            else if (wave == 2 * WavesPerTier)
            {
                Withdraw();
            }
        }

        if (waves < 2 * WavesPerTier)
        {
            Retire();
            Add(new SayStep("say how often the Warden fell", () => [$"the Warden fell {_falls} times in {waves} waves"]));
            return;
        }

        if (waves > 2 * WavesPerTier)
        {
            ReturningFromCheckpoint();
            for (int wave = 2 * WavesPerTier + 1; wave <= waves; wave++)
            {
                PlayWave(wave);
            }

            Retire();
        }

        Add(new SayStep("say how often the Warden fell", () => [$"the Warden fell {_falls} times in {waves} waves"]));
    }

    public override string? Needs => "free";

    private static CSceneManager Scene => CSceneManager.GetInstance()!;

    /// <summary>From the lobby to the survey on the Root's line of the map, at the checkpoint given or from its start.</summary>
    private void StartSurvey(int? checkpoint)
    {
        ReadThenClick(LobbyMission);
        WaitUntil("mission select is up", () => Status(CGameManager.eGAMESTATUS.MISSIONMENU), maxFrames: 900);
        ReadUntil("the map can be dragged", () => ClickStep.Reachable(UiPaths.Find(Run.World, MapView), out _), ClickWait);
        Add(new DragStep($"drag the map until line {SurveyLine} can be clicked", MapView, MapIcons + SurveyLine, ClickWait));
        ReadThenClick(MapIcons + SurveyLine);
        Add(new ClickStep("click the row of the deep survey", world => UiPaths.FindText(world, CGameManager.MissionParam.Get(CGameManager.SPMISSIONID).GetName(true)), ClickWait, "no active row reads the mission's name"));
        Shot("waves_detail");
        if (_difficulty is { } level)
        {
            ChooseDifficulty(level);
        }

        Click(DetailStart);
        // A soldier whose survey has reached a checkpoint, in this run or an earlier one, is first asked where to begin.
        WaitUntil("mission select asks where to begin, or whether to start", () => PickerUp() || Asks(CMissionSelectMenu.eSTEP.YESNODIALOG), maxFrames: 300);
        int chosen = checkpoint ?? 0;
        Add(new BranchStep("see whether the checkpoint picker is up", PickerUp, _ => PickCheckpoint(chosen),
            _ => [new WaitStep($"the checkpoint picker offers checkpoint {chosen}", () => chosen == 0, 0)]));
        Click(DialogYes);
        string arena = CSceneManager.WaveTierStartField(chosen)!;
        WaitUntil($"the survey begins in {arena}", () => InArena(arena), maxFrames: 1800);
        Shot(checkpoint is null ? "waves_start" : $"waves_checkpoint{checkpoint}_start");
    }

    /// <summary>The arena is up and its waves' script runs: the survey's fields play inside their script.</summary>
    private static bool InArena(string field) =>
        Status(CGameManager.eGAMESTATUS.GAME) && CSceneManager.GetInstance() is { m_Step: CSceneManager.eSTEP.EVENT } scene && scene.m_FieldName == field && !CFade.IsFade();

    private bool PickerUp() => Asks(CMissionSelectMenu.eSTEP.CHECKPOINT);

    /// <summary>Mission select's dialog of a start step is up and still: the checkpoint picker or the confirmation.</summary>
    private bool Asks(CMissionSelectMenu.eSTEP step) =>
        CGIndCommonDialog.Instance is { Step: CGIndCommonDialog.eSTEP.MAIN } && Status(CGameManager.eGAMESTATUS.MISSIONMENU)
        && UiPaths.Find(Run.World, "missionselectmenu")?.GetComponent<CMissionSelectMenu>() is { } menu && menu.SubStep == (int)step;

    /// <summary>
    /// The picker starts at checkpoint 0 and steps down round to the highest that the soldier's best wave has reached,
    /// then down to the one chosen; 0 is taken as it stands.
    /// </summary>
    private IReadOnlyList<PlayStep> PickCheckpoint(int chosen)
    {
        var steps = new List<PlayStep>
        {
            new WaitStep("the picker offers the checkpoints reached, from 0", () => CGIndCommonDialog.GetNumber() == 0, 0),
        };
        if (chosen > 0)
        {
            int highest = Math.Min(CGameManager.GameData.m_CheckWaveNo / CMissionSelectMenu.CheckpointWaves, CMissionSelectMenu.CheckpointMax);
            steps.Add(new ClickStep(PickerDown, ClickWait));
            steps.Add(new WaitStep($"the picker's highest is checkpoint {highest}, the best wave's, at least {chosen}", () => CGIndCommonDialog.GetNumber() == highest && highest >= chosen, 0));
            steps.AddRange(Enumerable.Range(0, Math.Max(highest - chosen, 0)).Select(_ => new ClickStep(PickerDown, ClickWait)));
            steps.Add(new WaitStep($"the picker stands at checkpoint {chosen}", () => CGIndCommonDialog.GetNumber() == chosen, 0));
            steps.Add(new ShotStep("waves_checkpoint_picker"));
        }

        steps.Add(new ClickStep(DialogOk, ClickWait));
        return steps;
    }

    private void PlayWave(int wave)
    {
        foreach (PlayStep step in WaveSteps(wave))
        {
            Add(step);
        }

        if (wave % 5 == 0)
        {
            Shot($"waves_wave{wave}");
        }
    }

    /// <summary>
    /// The wave fought to its end; a Warden who falls in it takes the continue offer's way on (the gems when they
    /// suffice, else the ad), as a player of the endless waves does, and fights the wave on.
    /// </summary>
    private IReadOnlyList<PlayStep> WaveSteps(int wave)
    {
        Func<bool> done = wave % WavesPerTier == 0 ? CheckpointAsked : () => Scene.m_WaveNo >= wave;
        return
        [
            new FieldStep($"wave {wave} is survived or the Warden falls", () => done() || Fallen(), goalSide: 0, WaveBudget, _careless),
            new BranchStep($"see whether the Warden fell in wave {wave}", () => !done() && Fallen(), _ =>
            [
                new ContinueOfferStep(maxFrames: 600),
                new WaitStep("the offer has a way back: gems for its price, or the advertisement not yet watched in this run", CanContinue, 0),
                new SayStep("count the fall", () => [$"the Warden falls in wave {wave}, the {++_falls}. time, and takes the continue"]),
                new KeyStep(KeyboardKey.Enter, 1),
                new ReadUntilStep("the continue is granted and the Warden is back on his feet", Continued, 1800),
                .. WaveSteps(wave),
            ], _ => []),
        ];
    }

    private static bool Fallen() => CChara.GetControlChara()?.IsDead() == true || Scene.m_RespawnStep != CSceneManager.eRESPAWNSTEP.NONE;

    /// <summary>
    /// The continue offer can be taken: the gems cover the next paid continue, or the one advertisement of the run is
    /// left. With neither, Enter gives up and the run is lost, as the continue rules have it.
    /// </summary>
    private static bool CanContinue() =>
        CGameManager.GameData is { } data && (data.Gem >= Scene.RevivalUseGem(data.GemRevivalCount) || !data.IsADRevival);

    private static bool Continued() =>
        CChara.GetControlChara() is { } warden && !warden.IsDead() && CChara.ms_bControl && Scene.m_RespawnStep == CSceneManager.eRESPAWNSTEP.NONE;

    /// <summary>The checkpoint's first question is up, with the game standing still behind it.</summary>
    private static bool CheckpointAsked() =>
        CSceneManager.GetInstance() is { m_MissionId: CGameManager.SPMISSIONID } && GameTime.Scale == 0f
        && CGIndCommonDialog.Instance is { Step: CGIndCommonDialog.eSTEP.MAIN };

    /// <summary>The checkpoint's question is up and still: the first (carry on?) or the second (withdraw?).</summary>
    private static bool Asking(int question) =>
        Scene.m_EventScripte.m_EndContentStep == question && GameTime.Scale == 0f && CGIndCommonDialog.Instance is { Step: CGIndCommonDialog.eSTEP.MAIN };

    /// <summary>No to carrying on, no to withdrawing: the first question again, and yes to it.</summary>
    private void DeclineToWithdraw()
    {
        Shot("waves_checkpoint1");
        Click(DialogNo);
        WaitUntil("the checkpoint asks whether to withdraw", () => Asking(WithdrawQuestion), maxFrames: 120);
        Click(DialogNo);
        WaitUntil("the first question is asked again", () => Asking(CarryOnQuestion), maxFrames: 120);
        Check("the game has stood still all the while", () => GameTime.Scale == 0f);
        Click(DialogYes);
        WaitUntil("the waves go on", () => GameTime.Scale == 1f, maxFrames: 120);
    }

    /// <summary>No to carrying on, yes to withdrawing: what the run won goes into the inventory, and the lobby comes back.</summary>
    private void Withdraw()
    {
        Shot("waves_checkpoint2");
        Click(DialogNo);
        WaitUntil("the checkpoint asks whether to withdraw", () => Asking(WithdrawQuestion), maxFrames: 120);
        Check("the run has won items to take home", () =>
        {
            _won = (int[])Scene.m_GetSpItemTbl.Clone();
            _heldBefore = Held();
            return _won.Sum() > 0;
        });
        Click(DialogYes);
        ReadUntil("the lobby is back after the withdrawal", LobbyUp, maxFrames: 1800);
        Check("the won items are in the inventory", () => Held().Select((n, i) => n - _heldBefore[i]).SequenceEqual(_won));
        Check("the best wave reached is kept", () => CGameManager.GameData.m_CheckWaveNo >= 2 * WavesPerTier);
    }

    private int[] Held() => [.. _won.Select((_, i) => CGameManager.ItemData.GetItemNum(CItemManager.ADDPARAMSTARTID + i, 0))];

    /// <summary>Mission select's second checkpoint: the third tier's arena, with the level table of the tiers before it.</summary>
    private void ReturningFromCheckpoint()
    {
        StartSurvey(checkpoint: 2);
        Check("the enemies' levels are those of the first two tiers' table", LevelsOfTwoTiers);
    }

    /// <summary>
    /// The first two tiers of the level table, by character row: row 2 gains 8 and then 4, and so on. Rows past the
    /// character table add nothing; a row that a spawn has since raised may stand one higher.
    /// </summary>
    private static readonly (int Row, int Add)[] FirstTwoTiers =
    [
        (6, 8), (2, 8), (11, 6), (61, 2), (27, 3), (15, 6), (74, 2),
        (7, 7), (2, 4), (12, 9), (74, 3), (31, 10), (3, 1), (61, 1), (15, 4), (16, 1),
    ];

    private static bool LevelsOfTwoTiers()
    {
        int[] expected = new int[CGameManager.CharaParam.GetNum()];
        Array.Fill(expected, 1);
        foreach ((int row, int add) in FirstTwoTiers)
        {
            if (row < expected.Length)
            {
                expected[row] += add;
            }
        }

        int[] levels = Scene.m_EnemyLevelArray;
        return levels.Length == expected.Length && levels.Zip(expected).All(p => p.First == p.Second || p.First == p.Second + 1);
    }

    /// <summary>Out through the pause menu's retire, to the lobby.</summary>
    private void Retire()
    {
        WaitUntil("the Warden has the keys", () => CChara.ms_bControl && Scene.m_Step == CSceneManager.eSTEP.EVENT, maxFrames: 600);
        Press(Button.Pause);
        WaitUntil("the pause menu takes keys", () => CPauseMenu.TryGetInstance() is { Step: CPauseMenu.eSTEP.MAIN }, maxFrames: 120);
        Click(PauseRetire);
        Click(DialogYes);
        ReadUntil("\"Mission failed\" waits for a tap", () => Run.World.FindComponent<CMissionFaild>() is { Step: CMissionFaild.eSTEP.MAIN }, maxFrames: 3600);
        Add(new TapStep());
        ReadUntil("the lobby is back after the retire", LobbyUp, maxFrames: 1800);
    }
}
