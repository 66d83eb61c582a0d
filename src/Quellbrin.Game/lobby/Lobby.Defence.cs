using System.Collections;
using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The defence battle's numbers: which row comes next, its pass, level, life, money and wave.</summary>
public partial class Lobby
{
    /// <summary>The last pass before the count starts again at 1.</summary>
    public const int DefenceRoundMax = 98;

    /// <summary>Money dropped per level of a defence enemy.</summary>
    public const int MoneyPerLevel = 5;

    /// <summary>Life grows by this many times the table life for each level above 1.</summary>
    public const int LifePerLevel = 5;

    /// <summary>An enemy scene is the row's resource name and this.</summary>
    public const string EnemySceneSuffix = "_lobby";

    /// <summary>A figure of this name is a player's, never a defence enemy.</summary>
    public const string HumanCode = "human";

    /// <summary>The object that holds the field's characters.</summary>
    public const string CharaRootName = "chara";

    public const string WaveBarOpenTrigger = "open";

    /// <summary>Seconds after a reset before the first enemy is loaded, when the old one left no callback to do it.</summary>
    public const float ResetCheckSeconds = 1.5f;

    /// <summary>Out of reach of the avatar's melee, so that it opens with its gun.</summary>
    public static readonly Vector3 DefaultRespawnEnemyPosition = new(14.98f, -0.06321192f, 0f);

    /// <summary>The AI's reach, in units.</summary>
    public const float EnemyActiveRange = 20f;

    /// <summary>The defence table; the lobby uses its first sheet.</summary>
    public DefenceStrongPoint m_DefenceStrongPoint = new();

    public List<DefenceStrongPoint.Param> m_EnemyTable = [];

    /// <summary>Where every defence enemy is placed.</summary>
    public Vector3 RespawnEnemyPosition = DefaultRespawnEnemyPosition;

    /// <summary>The wave bar, which opens while the counter-attack countdown runs.</summary>
    public Animator? m_aniWaveBar;

    public Text? m_textWave;

    public int m_currentWave;

    /// <summary>The enemy scene being loaded; empty when none is.</summary>
    public static string m_szLoadEnemyRes = "";

    private Routine? m_LoadEnemyRoutine;

    private static readonly List<CChara> s_SceneCharas = [];

    /// <summary>The table from the content when the scene gave none.</summary>
    private void TakeEnemyTable()
    {
        if (m_DefenceStrongPoint.sheets.Count == 0 && CGameManager.TableSource is { } source)
        {
            m_DefenceStrongPoint = DefenceStrongPoint.Load(source);
        }

        m_EnemyTable = m_DefenceStrongPoint.sheets.Count > 0 ? m_DefenceStrongPoint.sheets[0].list : [];
    }

    /// <summary>Loads and places the enemy of a row; past the last row the next pass begins.</summary>
    public void LoadEnemy(int iIndex)
    {
        if (m_EnemyTable.Count == 0)
        {
            Log.Warn("The lobby's defence table has no rows; no enemy comes.");
            return;
        }

        int rowIndex = iIndex >= 0 && iIndex < m_EnemyTable.Count ? iIndex : 0;
        DefenceStrongPoint.Param row = m_EnemyTable[rowIndex];
        DefenceEnemy enemy = NextDefenceEnemy(CGameManager.GameData, iIndex, row.Level, row.Life, m_EnemyTable.Count);
        m_szLoadEnemyRes = row.ResName + EnemySceneSuffix;
        StopLoad();
        m_LoadEnemyRoutine = StartRoutine(LoadEnemyRes(row.ResName, enemy.Level, enemy.DropMoney, enemy.Life));
    }

    /// <summary>Stops the enemy load if it runs.</summary>
    public void StopLoad()
    {
        StopRoutine(m_LoadEnemyRoutine);
        m_LoadEnemyRoutine = null;
    }

    /// <summary>
    /// Loads the enemy's scene and places its character. The load is the lobby's own: the mission's count of pending
    /// loads does not see it, so nothing that waits on that count waits on an enemy.
    /// </summary>
    public IEnumerator LoadEnemyRes(string szName, int iLevel, int dropMoney, int iLife)
    {
        SceneLoad load = World.Current.Scenes.LoadAdditive(m_szLoadEnemyRes);
        yield return load;

        // The field loads beside the enemy and may come up later; the enemy is placed among its characters.
        while (FieldCharaRoot() is null)
        {
            yield return null;
        }

        CGameData data = CGameManager.GameData;
        m_currentWave = WaveNumber(data, m_EnemyTable.Count);
        if (data.m_CounterAttackRemainingTime > 0 && m_aniWaveBar is not null)
        {
            m_aniWaveBar.GameObject.SetActive(true);
            m_aniWaveBar.SetTrigger(WaveBarOpenTrigger);
        }

        if (m_textWave is not null)
        {
            m_textWave.Value = WaveText(m_currentWave);
        }

        FindAndSetEnemy(load.Scene, szName, iLevel, dropMoney, iLife);
        m_LoadEnemyRoutine = null;
    }

    /// <summary>Sets up the scene's character of the row's name, moves it under "chara" and unloads the scene.</summary>
    public void FindAndSetEnemy(Scene scene, string szName, int iLevel, int dropMoney, int iLife)
    {
        s_SceneCharas.Clear();
        for (int i = 0; i < scene.RootCount; i++)
        {
            scene.GetRoot(i).GetComponentsInChildren(s_SceneCharas, includeInactive: true);
        }

        GameObject? charaRoot = FieldCharaRoot();
        bool placed = false;
        foreach (CChara c in s_SceneCharas)
        {
            if (c.Name != szName || c.Name.Contains(HumanCode, StringComparison.Ordinal))
            {
                continue;
            }

            c.Transform.Position = RespawnEnemyPosition;
            SetEnemyFields(c, iLevel, dropMoney, iLife);
            if (charaRoot is not null)
            {
                c.Transform.SetParent(charaRoot.Transform);
            }

            placed = true;
        }

        if (placed)
        {
            CSceneLoader.Unload(m_szLoadEnemyRes);
        }
        else
        {
            Log.Warn("The lobby enemy scene " + m_szLoadEnemyRes + " holds no character " + szName + ".");
        }
    }

    private static GameObject? FieldCharaRoot() => CSceneManager.GetFieldObject()?.Transform.Find(CharaRootName)?.GameObject;

    private static void SetEnemyFields(CChara c, int iLevel, int dropMoney, int iLife)
    {
        // Made from its own scene, the enemy was numbered by how many characters stood before it: 0 whenever its scene
        // loads before the Warden is made. The field's arrival would then set it down at the way in as the player.
        c.m_Id = CCharaRequest.DefaultId;
        c.m_Life = c.m_DefenceLife = iLife;
        c.m_No = CChara.EnemySide;
        c.m_AIType = CChara.eAITYPE.TYPE1;
        c.m_bAI = true;
        c.m_ControlMode = CChara.eCONTROLMODE.AI;
        c.m_DropLobbyMoney = dropMoney;
        c.m_TmpLv = iLevel;
        c.m_bActive = true;
        c.m_bActiveRange = false;
        c.m_DefaultAct = CChara.eACT.KAMAE;
        c.m_DefaultArrangementPos = c.m_OldPos = c.Transform.Position;
        c.m_DefaultArrangementRot = c.Transform.EulerAngles;
        c.m_bBack = false;
        c.m_bNotCharacterController = false;
        c.m_bDirBodyExtrustion = false;
        c.m_bDeadNotDestory = false;
        c.m_bRide = false;
        c.m_bMissionTarget = false;
        c.m_bEventChara = false;
        c.m_bNotGetDown = false;
        c.m_DestroyOnNotFlag = -1;
        c.m_RePopTimeMax = 0f;
    }


    public readonly record struct DefenceEnemy(int Row, int Level, int DropMoney, int Life);

    /// <summary>
    /// The enemy for a row index: past the end a pass is complete (the pass count runs 1 to 98 and starts again at 1);
    /// a negative index, left by a reset, is row 0.
    /// </summary>
    public static DefenceEnemy NextDefenceEnemy(CGameData data, int iIndex, int rowLevel, int rowLife, int rowCount)
    {
        if (iIndex < 0)
        {
            iIndex = 0;
            data.LobbyEnemyIndex = 0;
        }

        if (iIndex >= rowCount)
        {
            data.LobbyEnemyIndex = 0;
            if (data.DefenceStrongPointRound >= DefenceRoundMax)
            {
                data.DefenceStrongPointRound = 0;
            }

            data.DefenceStrongPointRound++;
            iIndex = 0;
        }

        int level = rowLevel + data.DefenceStrongPointRound;
        int life = level < 2 ? rowLife : rowLife * (level - 1) * LifePerLevel;
        return new DefenceEnemy(iIndex, level, level * MoneyPerLevel, life);
    }

    /// <summary>The wave shown on the lobby: the row plus all rows of the passes before it, from 1.</summary>
    public static int WaveNumber(CGameData data, int rowCount) =>
        Math.Max(0, data.LobbyEnemyIndex) + data.DefenceStrongPointRound * rowCount + 1;

    /// <summary>Starts the battle again from its first wave (pass 0), and closes the dialog and the reward panel.</summary>
    public void InitDefencePoint()
    {
        UIPanelDialog.Instance?.Close();
        CGameData data = CGameManager.GameData;
        data.LobbyEnemyIndex = -1;
        data.DefenceStrongPointRound = 0;
        ReplaceDefenceEnemy();
        PanelAD?.Close();
    }

    /// <summary>
    /// Marks the first character that is not the player's for destruction; its death loads row 0 when its last attacker
    /// still lives, and the check after the wait loads it when nothing did.
    /// </summary>
    private void ReplaceDefenceEnemy()
    {
        CChara? control = CChara.GetControlChara();
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c != control)
            {
                c.orFLG(CChara.FLAG.DESTROY);
                break;
            }
        }

        StartRoutine(CheckMonster());
    }

    /// <summary>After the wait, loads the first enemy when the player stands alone and no enemy is on its way.</summary>
    public IEnumerator CheckMonster()
    {
        yield return Wait.Seconds(ResetCheckSeconds);
        if (CChara.m_ObjectList.Count == 1 && m_LoadEnemyRoutine is null)
        {
            CGameData data = CGameManager.GameData;
            data.LobbyEnemyIndex = Math.Max(0, data.LobbyEnemyIndex + 1);
            LoadEnemy(data.LobbyEnemyIndex);
        }
    }
}
