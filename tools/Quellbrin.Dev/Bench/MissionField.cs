using Quellbrin.Dev.Play;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Raylib_cs;
using Transform = Quellbrin.Engine.Scenes.Transform;

namespace Quellbrin.Dev.Bench;

/// <summary>
/// The real game booted on a fresh data folder and standing in the first field of mission 1, with its HUD, the player
/// and the squad. Soldiers of the rows that the field loaded can be added around the player, and the player can be
/// made to fight them by keys.
/// </summary>
public sealed class MissionField : IDisposable
{
    private const int BootLimit = 1200;
    private const int FieldLimit = 1800;

    /// <summary>The first mission of the story.</summary>
    private const int FirstMission = 1;

    /// <summary>
    /// Soldiers stand in a band this far to each side of the player, in units. The camera's view is about twelve units
    /// wide and leads the player by at most one and a half, so the band and the player's turning stay within it.
    /// </summary>
    private const float SpreadX = 2.5f;

    /// <summary>The player turns to the soldiers when the middle of those standing is this far to one side, in units.</summary>
    private const float TurnDistance = 0.4f;

    /// <summary>
    /// A soldier that the crowd or a blow has put this far from the player, in units, is near the edge of the view
    /// (its lead can take the far side to four and a half units) and is set back at the band's edge.
    /// </summary>
    private const float StrayDistance = 3.5f;


    /// <summary>
    /// Where the player waits and fights: open ground of the first field between its locked-fight walls and its exit,
    /// reached by a teleport that passes none of its event boxes.
    /// </summary>
    private static readonly Vector3 QuietSpot = new(25f, 1f, 0f);

    private const int PlayerId = 0;

    /// <summary>Ids of added soldiers start here, clear of the field's own.</summary>
    private const int FirstBenchId = 500;

    /// <summary>The player's attack and shot keys are pressed for this many frames of every cycle.</summary>
    private const int PressCycle = 24;

    private static readonly CGameManager.eFLAG[] Seen =
    [
        CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_MONEY,
        CGameManager.eFLAG.TUTORIAL_PIPWICK, CGameManager.eFLAG.TUTORIAL_OFF,
    ];

    private readonly List<CChara> _added = [];
    private int _nextId = FirstBenchId;

    private MissionField(GameRun run) => Run = run;

    public GameRun Run { get; }

    public IReadOnlyList<CChara> Soldiers => _added;

    /// <summary>
    /// Boots the game, starts mission 1 from the title and waits until the player has control in its first field; the
    /// player's record may be armed first, as the workshop would before the mission.
    /// </summary>
    public static MissionField Enter(int seed, bool window = false, Action<CCharaData>? arm = null) =>
        Enter(seed, window, FirstMission, startField: null, boxesAside: true, QuietSpot, arm);

    /// <summary>
    /// Boots the game and starts a mission (by id) in one of its fields, as a resume would, and waits until the player
    /// has control there; then puts the player at a spot, with the field's event boxes left to fire or set aside.
    /// </summary>
    public static MissionField Enter(int seed, bool window, int missionId, string? startField, bool boxesAside, Vector3 spot, Action<CCharaData>? arm = null) =>
        Enter(seed, window, missionId, startField, boxesAside, spot, arm, wave: 0);

    /// <summary>
    /// Boots the game and starts the wave-survival mission at a wave, as mission select's checkpoint would, in the arena
    /// of that wave's tier; its arenas are played inside their start scripts, which give the player control meanwhile.
    /// </summary>
    public static MissionField EnterWaves(int seed, int wave, Vector3 spot, bool window) =>
        Enter(seed, window, CGameManager.SPMISSIONID, startField: null, boxesAside: false, spot, arm: null, wave);

    private static MissionField Enter(int seed, bool window, int missionId, string? startField, bool boxesAside, Vector3 spot, Action<CCharaData>? arm, int wave)
    {
        GameRun run = GameRun.Start(new RunOptions(seed, Window: window), TextWriter.Null);
        try
        {
            var field = new MissionField(run);
            field.Until("the title", () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 }, BootLimit);
            foreach (CGameManager.eFLAG flag in Seen)
            {
                CGameManager.GameData.SetFlag(flag, true);
            }

            arm?.Invoke(CGameManager.CharaData);
            CSceneManager.GetInstance()!.m_WaveNo = wave;
            // The rows are known once the game has booted.
            if (!CSceneManager.SetupMission(CGameManager.MissionParam.GetIdxFromId(missionId), true, false))
            {
                throw new InvalidOperationException("The mission could not be set up.");
            }

            if (startField is not null)
            {
                CSceneManager.GetInstance()!.m_ReqStartFieldName = startField;
            }

            bool waves = missionId == CGameManager.SPMISSIONID;
            field.Until("the first field with the player in control", () => InControl() || (waves && InControlInScript()), FieldLimit);

            // The scene's start clears these: the squad stays in view beside the player even with enemies near, and
            // no tutorial stops the game.
            CGameManager.GameData.SetFlag(CGameManager.eFLAG.SQUADFORCEDISP, true);
            CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_OFF, true);
            if (boxesAside)
            {
                field.SetEventBoxesAside();
            }

            CCharaHelper.SetPos(PlayerId, spot);
            return field;
        }
        catch
        {
            run.KeepDataFolder = true;
            run.Dispose();
            throw;
        }
    }

    /// <summary>Copies soldiers of the loaded soldier rows, in turn, into a band around the player, on the enemy side, and wakes them.</summary>
    public void AddSoldiers(int count)
    {
        List<GameObject> templates = SoldierTemplates();

        // Every fight starts from the same spot, wherever the last one ended.
        CCharaHelper.SetPos(PlayerId, QuietSpot);
        Transform? parent = CSceneManager.GetFieldObject()?.Transform.Find(CChara.CharaRootName);
        for (int i = 0; i < count; i++)
        {
            GameObject template = templates[i % templates.Count];
            float x = QuietSpot.X + (((i + 0.5f) / count) - 0.5f) * SpreadX * 2f;
            GameObject go = Run.World.Instantiate(template, parent);
            go.Transform.Position = new Vector3(x, QuietSpot.Y, 0f);
            var request = new GameObject("bench request").AddComponent<CCharaRequest>();
            request.SetCode(template.Name);
            request.m_Id = _nextId++;
            request.m_No = 1;
            request.m_bActive = false;
            request.Transform.Position = go.Transform.Position;
            CChara c = go.GetComponent<CChara>()!;
            request.CopyTo(c);
            request.GameObject.DestroyImmediate();
            go.Name = template.Name;
            _added.Add(c);
        }

        // As a battle's script wakes its soldiers: a frame after they are made.
        Run.Frame();
        foreach (CChara c in _added)
        {
            c.SetActiveHelper(true);
        }
    }

    /// <summary>Takes away the soldiers added that are still there.</summary>
    public void RemoveSoldiers()
    {
        foreach (CChara c in _added)
        {
            if (c.IsAlive)
            {
                c.GameObject.Destroy();
            }
        }

        _added.Clear();
    }

    /// <summary>
    /// One frame of the fight: the player cuts and shoots in turn, and between the two, when the foes standing are
    /// mostly to one side, steps and turns toward them, as a player keeps among a crowd. A soldier that strays toward
    /// the edge of the view is set back, so that the whole crowd stays in view, and every fighter's life is kept up, so
    /// that the whole fight goes on for as long as it is measured.
    /// </summary>
    public void FightFrame(long frame)
    {
        float toward = 0f;
        if (CChara.GetControlChara() is { } player)
        {
            KeepUp(player);
            float x = player.Transform.Position.X;
            foreach (CChara c in _added)
            {
                KeepUp(c);
                KeepInView(c, x);
            }

            toward = MiddleOfFoes(x) - x;
        }

        long phase = frame % (PressCycle * 4);
        bool stepping = phase >= PressCycle && phase < PressCycle * 2;
        Run.Devices.SetKey(KeyboardKey.A, phase < PressCycle);
        Run.Devices.SetKey(KeyboardKey.S, phase >= PressCycle * 2 && phase < PressCycle * 3);
        Run.Devices.SetKey(KeyboardKey.Left, stepping && toward < -TurnDistance);
        Run.Devices.SetKey(KeyboardKey.Right, stepping && toward > TurnDistance);
        Run.Frame();
    }

    /// <summary>Taps the weapon change until the player fights with the type given, or the frames run out; true once it does.</summary>
    public bool ChangeWeaponTo(CCharaData.eEQUIPWEAPONTYPE type, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            if (CChara.GetControlChara() is { m_Param.m_EquipWeaponType: var held } && held == type)
            {
                Run.Devices.SetKey(KeyboardKey.W, false);
                Run.Frame();
                return true;
            }

            Run.Devices.SetKey(KeyboardKey.W, i % ChangeTapPeriod == 0);
            Run.Frame();
        }

        Run.Devices.SetKey(KeyboardKey.W, false);
        return false;
    }

    /// <summary>Frames between two taps of the weapon change.</summary>
    private const int ChangeTapPeriod = 20;

    /// <summary>Keeps the player standing, for frames that are played without <see cref="FightFrame"/>.</summary>
    public static void KeepPlayerUp()
    {
        if (CChara.GetControlChara() is { } player)
        {
            KeepUp(player);
        }
    }

    /// <summary>Fills a fighter's life again once it is below half, so that no one falls while the fight is measured.</summary>
    private static void KeepUp(CChara c)
    {
        if (IsStanding(c) && c.m_Life < c.GetTotalHp() / 2)
        {
            c.m_Life = c.GetTotalHp();
        }
    }

    /// <summary>Sets a standing soldier that strayed too far from the player back at the band's edge, on its own side.</summary>
    private static void KeepInView(CChara c, float playerX)
    {
        Vector3 p = c.Transform.Position;
        float off = p.X - playerX;
        if (IsStanding(c) && MathF.Abs(off) > StrayDistance)
        {
            c.SetPosHelper(new Vector3(playerX + MathF.CopySign(SpreadX, off), p.Y, p.Z));
        }
    }

    /// <summary>
    /// The mean x of the foes standing: the soldiers added and the field's own, such as a boss;
    /// <paramref name="none"/> when no one stands.
    /// </summary>
    private static float MiddleOfFoes(float none)
    {
        float sum = 0f;
        int n = 0;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_No == CChara.EnemySide && IsStanding(c))
            {
                sum += c.Transform.Position.X;
                n++;
            }
        }

        return n == 0 ? none : sum / n;
    }

    /// <summary>Lets go of every key that the fight pressed.</summary>
    public void Rest()
    {
        foreach (KeyboardKey key in new[] { KeyboardKey.A, KeyboardKey.S, KeyboardKey.Left, KeyboardKey.Right })
        {
            Run.Devices.SetKey(key, false);
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Run.Frame();
        }
    }

    /// <summary>
    /// Writes each distinct error that the game logged, with its count. A figure stands whatever the content lacks, so
    /// the errors are told and do not stop the measurement.
    /// </summary>
    public void ReportErrors(TextWriter output)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (string line in Run.Errors)
        {
            counts[line] = counts.GetValueOrDefault(line) + 1;
        }

        foreach ((string line, int count) in counts)
        {
            output.WriteLine($"the game logged {count} x: {line}");
        }
    }

    /// <summary>How many of the added soldiers are alive and awake.</summary>
    public int SoldiersStanding()
    {
        int n = 0;
        foreach (CChara c in _added)
        {
            if (IsStanding(c))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>How many of the standing soldiers have their feet within the main camera's picture.</summary>
    public int SoldiersOnScreen()
    {
        if (Camera.Main is not { } camera)
        {
            return 0;
        }

        int n = 0;
        foreach (CChara c in _added)
        {
            if (IsStanding(c))
            {
                Vector3 p = camera.WorldToViewportPoint(c.Transform.Position);
                n += p.Z > 0f && p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f ? 1 : 0;
            }
        }

        return n;
    }

    public void Dispose() => Run.Dispose();

    private static bool IsStanding(CChara c) => c.IsAlive && c.m_bActive && c.tstFLG(CChara.FLAG.DEAD) == 0;

    private static bool InControlInScript() =>
        CSceneManager.GetInstance() is { m_Step: CSceneManager.eSTEP.EVENT, m_FieldName.Length: > 0 } && CChara.ms_bControl && CChara.GetControlChara() is not null;

    private static bool InControl() =>
        CSceneManager.GetInstance() is { m_Step: CSceneManager.eSTEP.MAIN, m_FieldName.Length: > 0 } && CChara.ms_bControl && CChara.GetControlChara() is not null;

    /// <summary>Marks the field's event boxes as fired, so that no battle or lines of its own start meanwhile.</summary>
    private void SetEventBoxesAside()
    {
        var boxes = new List<CFieldEventBox>();
        Run.World.FindComponents(boxes, includeInactive: true);
        foreach (CFieldEventBox box in boxes)
        {
            box.m_bFlag = true;
        }
    }

    private List<GameObject> SoldierTemplates()
    {
        var templates = new List<GameObject>();
        foreach (CCharaManager.CCharaDataBase e in CCharaManager.m_DataBase)
        {
            if (e.m_GameObject is { } go && e.m_ResCode.StartsWith("enemy", StringComparison.Ordinal))
            {
                templates.Add(go);
            }
        }

        return templates.Count > 0 ? templates : throw new InvalidOperationException("The field loaded no soldier row.");
    }

    private void Until(string what, Func<bool> condition, int limit)
    {
        for (int i = 0; i < limit && !condition(); i++)
        {
            Run.Frame();
        }

        if (!condition())
        {
            Run.KeepDataFolder = true;
            throw new InvalidOperationException("The game did not reach " + what + " within " + limit + " frames; the data folder is kept at " + Run.DataFolder);
        }
    }
}
