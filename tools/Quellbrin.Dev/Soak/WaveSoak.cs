using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Steps;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Raylib_cs;

namespace Quellbrin.Dev.Soak;

/// <summary>
/// The deep survey played on and on, by keys and mouse: each life begins at the title from the developers' start menu
/// at the next tier's first wave (so the lives go round every arena), is fought wave after wave, carries on at every
/// checkpoint, and ends when the Warden falls; then the game starts again on the same folder. A wave that neither ends
/// nor kills the Warden within its budget is a hang.
/// </summary>
public sealed class WaveSoak
{
    private const int Tiers = 16;
    private const int WavesPerTier = 20;

    /// <summary>The most frames one wave may take: five minutes of game time.</summary>
    private const int WaveBudget = 60 * 300;

    private const string DialogYes = "ind_common/CommonDialog/base/button_r";

    private readonly Queue<PlayStep> _steps = new();
    private PlayStep? _step;
    private int _stepFrame;
    private int _lastWave = -1;

    /// <summary>Lives begun, waves survived in all, and the highest wave reached.</summary>
    public int Lives { get; private set; }

    public int Waves { get; private set; }

    public int Highest { get; private set; }

    /// <summary>Acts for one frame; the text of a hang, else null.</summary>
    public string? Act(GameRun run, PlayContext context, TextWriter output)
    {
        if (_step is null)
        {
            Plan(run, output);
            _step = _steps.Dequeue();
            _stepFrame = 0;
        }

        if (_step.Advance(context, _stepFrame))
        {
            _step = null;
            return null;
        }

        if (++_stepFrame > _step.Budget)
        {
            return $"the step '{_step}' made no progress within {_step.Budget} frames{(_step.Stuck(context) is { Length: > 0 } why ? ": " + why : "")}";
        }

        return null;
    }

    /// <summary>The next steps, from what the game shows now.</summary>
    private void Plan(GameRun run, TextWriter output)
    {
        if (_steps.Count > 0)
        {
            return;
        }

        CSceneManager? scene = CSceneManager.GetInstance();
        CountWaves(scene);
        if (CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 } && !IsDebugMenuOpen())
        {
            BeginLife(output);
        }
        else if (scene is { m_MissionId: CGameManager.SPMISSIONID, m_RespawnStep: CSceneManager.eRESPAWNSTEP.CONTINUE_WAIT })
        {
            output.WriteLine($"{run.Frames,8}  life {Lives} ends at wave {scene.m_WaveNo}; the game starts again");
            _steps.Enqueue(new RestartStep());
        }
        else if (CheckpointAsked())
        {
            _steps.Enqueue(new ClickStep(DialogYes, 300));
        }
        else if (Status(CGameManager.eGAMESTATUS.GAME) && scene is { m_MissionId: CGameManager.SPMISSIONID } && CChara.GetControlChara() is { } warden && !warden.IsDead())
        {
            int wave = scene.m_WaveNo;
            _steps.Enqueue(new FieldStep($"wave {wave + 1} ends", () => scene.m_WaveNo != wave || CheckpointAsked() || Fallen(), goalSide: 0, WaveBudget));
        }
        else
        {
            _steps.Enqueue(new FramesStep(1));
        }
    }

    private void CountWaves(CSceneManager? scene)
    {
        if (scene is not { m_MissionId: CGameManager.SPMISSIONID } || !Status(CGameManager.eGAMESTATUS.GAME))
        {
            return;
        }

        if (_lastWave >= 0 && scene.m_WaveNo == _lastWave + 1)
        {
            Waves++;
        }

        _lastWave = scene.m_WaveNo;
        Highest = Math.Max(Highest, scene.m_WaveNo);
    }

    /// <summary>F1 at the title, the game start menu, the deep survey's row, its first wave of the life's tier, and the start.</summary>
    private void BeginLife(TextWriter output)
    {
        int tier = Lives % Tiers;
        Lives++;
        _lastWave = -1;
        output.WriteLine($"life {Lives} begins at wave {tier * WavesPerTier}");
        _steps.Enqueue(new KeyStep(KeyboardKey.F1, 1));
        _steps.Enqueue(new WaitStep("the debug menu is open", IsDebugMenuOpen, 60));
        Press(KeyboardKey.X, 1);
        Press(KeyboardKey.Down, (int)CGameManagerDebugMenu.CGameStartMenu.eMENUNO.MISSION);
        Press(KeyboardKey.X, 1);
        _steps.Enqueue(new WaitStep("the mission list is open", () => Menu()?.m_MissionMenu.m_bActive == true, 60));
        Press(KeyboardKey.Down, CGameManager.MissionParam.GetIdxFromId(CGameManager.SPMISSIONID));
        Press(KeyboardKey.X, 1);
        _steps.Enqueue(new WaitStep("the deep survey is chosen", () => CSceneManager.GetInstance()?.m_MissionId == CGameManager.SPMISSIONID, 60));
        Press(KeyboardKey.Up, CGameManagerDebugMenu.CGameStartMenu.eMENUNO.MISSION - CGameManagerDebugMenu.CGameStartMenu.eMENUNO.MISSION_START);
        Press(KeyboardKey.Right, tier);
        _steps.Enqueue(new WaitStep($"the start wave is {tier * WavesPerTier}", () => CSceneManager.GetInstance()?.m_WaveNo == tier * WavesPerTier, 60));
        Press(KeyboardKey.X, 1);
        string arena = CSceneManager.WaveTierStartField(tier)!;
        _steps.Enqueue(new WaitStep($"the survey begins in {arena}", () => Status(CGameManager.eGAMESTATUS.GAME) && CSceneManager.GetInstance() is { m_Step: CSceneManager.eSTEP.EVENT } s && s.m_FieldName == arena, 1800));
    }

    /// <summary>Fresh presses of a key, each let go for a frame before the next.</summary>
    private void Press(KeyboardKey key, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _steps.Enqueue(new KeyStep(key, 1));
            _steps.Enqueue(new FramesStep(1));
        }
    }

    private static CGameManagerDebugMenu? Menu() => CGameManager.GetInstance()?.m_DebugMenu;

    private static bool IsDebugMenuOpen() => CGameManager.GetInstance()?.IsDebugMenuOpen() == true;

    private static bool Status(CGameManager.eGAMESTATUS status) => CGameManager.GetInstance()?.m_GameStatus == status;

    private static bool Fallen() => CSceneManager.GetInstance() is { m_RespawnStep: not CSceneManager.eRESPAWNSTEP.NONE } || CChara.GetControlChara()?.IsDead() == true;

    private static bool CheckpointAsked() =>
        CSceneManager.GetInstance() is { m_MissionId: CGameManager.SPMISSIONID } scene && GameTime.Scale == 0f
        && scene.m_EventScripte.m_EndContentStep == 1 && CGIndCommonDialog.Instance is { Step: CGIndCommonDialog.eSTEP.MAIN };
}
