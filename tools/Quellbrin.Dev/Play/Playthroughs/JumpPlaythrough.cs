using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Flow;
using Raylib_cs;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// One story mission started from the developers' start menu, on any data folder and without the missions before it:
/// F1 at the title, the game start menu, the mission picked from its list (a new process opens it on its first row),
/// then the mission's own start with its cut-scene; the mission is played along its
/// route to its result.
/// </summary>
public sealed class JumpPlaythrough : StoryPlaythrough
{
    public JumpPlaythrough(int id)
        : base($"jump {id}", "One story mission begun from the developers' start menu at the title: 'jump N'; nothing before it is played.")
    {
        WaitUntil("the title has settled", TitleSettled, maxFrames: 900);
        Press(KeyboardKey.F1);
        WaitUntil("the debug menu is open", () => Menu() is { } m && m.IsOpen(), maxFrames: 60);
        Frames(2);
        Press(KeyboardKey.X);
        WaitUntil("the game start menu is open", () => Menu()?.m_GameStartMenu.m_bActive == true, maxFrames: 60);
        Frames(2);
        Add(Presses(KeyboardKey.Down, (int)CGameManagerDebugMenu.CGameStartMenu.eMENUNO.MISSION));
        Press(KeyboardKey.X);
        WaitUntil("the mission list is open", () => Menu()?.m_MissionMenu.m_bActive == true, maxFrames: 60);
        Frames(2);
        Add(new BranchStep($"go down to the row of mission {id}", () => true, _ => Presses(KeyboardKey.Down, CGameManager.MissionParam.GetIdxFromId(id)), _ => []));
        Press(KeyboardKey.X);
        WaitUntil($"mission {id} is chosen", () => CSceneManager.GetInstance()?.m_MissionId == id, maxFrames: 60);
        Frames(2);
        Add(Presses(KeyboardKey.Up, CGameManagerDebugMenu.CGameStartMenu.eMENUNO.MISSION - CGameManagerDebugMenu.CGameStartMenu.eMENUNO.MISSION_START));
        Press(KeyboardKey.X);
        WaitUntil($"mission {id} begins on its first field", () => OnField(StoryRoutes.Get(id).FirstField), maxFrames: 1800);
        Shot($"mission{id}_start");
        PlayMission(id);
    }

    public override bool Developer => true;

    private static CGameManagerDebugMenu? Menu() => CGameManager.GetInstance()?.m_DebugMenu;

    /// <summary>Fresh presses of one key, each let go for a frame before the next.</summary>
    private static List<PlayStep> Presses(KeyboardKey key, int count)
    {
        var steps = new List<PlayStep>();
        for (int i = 0; i < count; i++)
        {
            steps.Add(new KeyStep(key, 1));
            steps.Add(new FramesStep(1));
        }

        return steps;
    }

    private void Add(List<PlayStep> steps) => steps.ForEach(Add);
}
