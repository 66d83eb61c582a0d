using Quellbrin.Content;
using Quellbrin.Game.Tests.Flow;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Game.Tests.Player;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>
/// The Warden, played by keys, against an enemy class made as a field makes it: its scene template from the content,
/// its row of the character table and its baked figure, with the content's pickups to drop. What an attack reaches is
/// the figure's, and what a finisher plays is the clip's.
/// </summary>
public abstract class EnemyClassTest : MovesetTest
{
    private const int FirstFrames = 3, LoadLimit = 20;

    /// <summary>Enough life that the Warden outlasts every attack that a test waits for.</summary>
    protected const int WardenLife = 100000;

    private readonly bool _savedAI = ms_bAI;

    /// <summary>The Warden with the rows and figures of every code that starts with one of the prefixes.</summary>
    protected EnemyClassTest(params string[] codePrefixes)
    {
        CCharaParamData[] rows = Array.FindAll(new ContentTables().ReadRows<CCharaParamData>(CCharaParam.TableName),
            r => Array.Exists(codePrefixes, p => r.m_Code.StartsWith(p, StringComparison.Ordinal)));
        GameContent content = BakedContent.Value;
        foreach (CCharaParamData row in rows)
        {
            // The lobby's row names no figure of its own: its scene wears a kind's.
            if (content.Index.Lookup("figures", row.m_ResCode) != null)
            {
                BakedContent.BakeFigures(row.m_ResCode);
            }
        }

        content.Attach(World);
        new GameObject("loader").AddComponent<CSceneLoader>();
        CGameManager.CharaParam = new CCharaParam { m_Param = [.. CGameManager.CharaParam.m_Param, .. rows] };
        World.Scenes.LoadAdditive("itemmanager");
        Array.Clear(ms_AIAttackChara);
        Warden.m_Param!.m_Hp = WardenLife;
        Warden.m_Life = WardenLife;
        Frames(FirstFrames);
    }

    /// <summary>An enemy of a code from its request, as a field places one in a fight, a gap ahead of the Warden and facing it.</summary>
    protected T Enemy<T>(string code, float gap, float height = 0f)
        where T : CChara
    {
        var before = new List<T>();
        World.FindComponents(before);
        var request = new GameObject("Request");
        request.Transform.SetPositionAndRotation(new Vector3(gap, height, 0f), Quaternion.Euler(0f, 180f, 0f));
        CCharaRequest r = request.AddComponent<CCharaRequest>();
        r.m_Code = code;
        r.AddDataBase();
        Assert.True(FramesUntil(() => !CCharaManager.IsDataBaseLoading(), LoadLimit), code + " never loaded");
        Assert.True(CCharaManager.SetupRequest());
        var all = new List<T>();
        World.FindComponents(all);
        T e = all.Find(c => !before.Contains(c)) ?? throw new InvalidOperationException(code + " made no " + typeof(T).Name);
        Frames(FirstFrames);
        e.Transform.SetPositionAndRotation(request.Transform.Position, request.Transform.Rotation);
        Frames(1);
        e.m_bAI = true;

        // Counted by the fight's scripts, as the enemies of a field's fights are.
        e.m_bEventChara = true;
        return e;
    }

    /// <summary>The enemy of the lobby's defence battle from its scene, a gap ahead of the Warden and facing it.</summary>
    protected T LobbyEnemy<T>(string scene, float gap)
        where T : CChara
    {
        World.Scenes.LoadAdditive(scene);
        T? e = null;
        Assert.True(FramesUntil(() => (e = World.FindComponent<T>()) != null, LoadLimit), scene + " made no " + typeof(T).Name);
        Frames(FirstFrames);
        e!.Transform.SetPositionAndRotation(new Vector3(gap, 0f, 0f), Quaternion.Euler(0f, 180f, 0f));
        e.m_TmpLv = 1;
        Frames(1);
        return e;
    }

    /// <summary>
    /// The lobby's enemy, struck on the ground (here without super armour, so the first cut tells), staggers on the
    /// spot; cut down by the combo, it leaves the field at once and gives the Warden no experience.
    /// </summary>
    protected void AssertLobbyDeath(CChara e, bool onGround)
    {
        if (onGround)
        {
            e.m_Param!.m_Hp = StaggerLife;
            e.m_Life = StaggerLife;
            e.m_SuperArmMaxDmg = 0;
            Press(ePAD.X, 2);
            Release();
            Assert.True(FramesUntil(() => e.m_ActNo == eACT.DAMAGE, 20), $"it never flinched; it is in {e.m_ActNo}");
            Assert.NotEqual(0, (int)e.tstACTFLG(ACT_FLAG.WALK));
        }

        int exp = CGameManager.CharaData.m_Exp;
        e.m_Life = 1;
        Assert.True(ComboUntilDead(e, 20), "the combo never felled it");
        Assert.True(FramesUntil(() => Gone(e), 10), "it never left");
        Assert.Equal(exp, CGameManager.CharaData.m_Exp);
    }

    /// <summary>Life enough for an enemy to live through the first cut.</summary>
    private const int StaggerLife = 1000;

    /// <summary>A Warden who has seen every lesson, so that no page opens over a fight.</summary>
    protected static void SeenEveryLesson()
    {
        foreach (CGameManager.eFLAG flag in Enum.GetValues<CGameManager.eFLAG>())
        {
            if (flag.ToString().StartsWith("TUTORIAL_", StringComparison.Ordinal))
            {
                CGameManager.GameData.SetFlag(flag, true);
            }
        }
    }

    /// <summary>Every enemy stands and only reacts: the AI switch of the developers' menu.</summary>
    protected static void StillEnemies() => ms_bAI = false;

    /// <summary>The pieces of debris now flying; the list is shared, so a test counts the pieces that were not there before.</summary>
    protected static HashSet<CCharaBreak> Debris() => [.. CCharaBreak.ms_List];

    protected static int NewDebris(HashSet<CCharaBreak> before) => CCharaBreak.ms_List.Count(p => !before.Contains(p));

    protected static bool Gone(CChara c) => c.GameObject == null || !c.GameObject.IsAlive;

    /// <summary>The action its operator table gives the pad word (buttons and lever); none when no row does.</summary>
    protected static eACT ActOfPad(CChara c, ePAD pad)
    {
        eACT found = eACT.NONE;
        foreach (CAttackOperator op in c.m_AtkOperator)
        {
            if (op.button == (pad & (ePAD.X | ePAD.Y)) && op.lever == (pad & ~(ePAD.X | ePAD.Y)))
            {
                found = op.actno;
            }
        }

        return found;
    }

    protected int Pickups()
    {
        var crystals = new List<CItemGassCrystalInstance>();
        var money = new List<CItemMoneyInstance>();
        World.FindComponents(crystals);
        World.FindComponents(money);
        return crystals.Count + money.Count;
    }

    /// <summary>The Warden's combo, X pressed in its rhythm, until the enemy is dead or gone; false when it never fell.</summary>
    protected bool ComboUntilDead(CChara e, int presses)
    {
        for (int i = 0; i < presses; i++)
        {
            Press(ePAD.X, 2);
            Release(10);
            if (e.tstFLG(FLAG.DEAD | FLAG.DESTROY) != 0 || Gone(e))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What a kill shows once the enemy has fallen: it leaves the field, at least so many pieces of it break off, it
    /// drops a pickup, and the fight's wait sees it gone.
    /// </summary>
    protected void AssertLeftBrokenAndCleared(CChara e, string name, HashSet<CCharaBreak> debris, int pieces, string whatBreaks, CEventScripte area)
    {
        Assert.True(FramesUntil(() => Gone(e), 200), $"the dead {name} never left");
        Assert.True(NewDebris(debris) >= pieces, $"{whatBreaks} did not break off");
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "it dropped nothing");
        Assert.True(AreaCleared(area), "the fight's wait never saw it gone");
    }

    /// <summary>Wears the enemy down to the finisher's chance, as hits do, and presses X beside it.</summary>
    protected void Finish(CChara e)
    {
        e.m_Life = 2;
        e.AddLife(-1, false, false, e.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.NotEqual(0, (int)e.tstFLG(FLAG.DESTROYATKCHANCE));
        Press(ePAD.X);
        Assert.Equal((eACT)e.m_DestroyAttack, Warden.m_ActNo);
        Assert.Equal(eACT.DESTROYDAMAGE, e.m_ActNo);
        Release();
    }

    /// <summary>A script that waits for the field's enemies to be gone, as a locked fight does before its walls open.</summary>
    protected static CEventScripte AreaWait()
    {
        CEventScripte script = AssembledScript.Load("chara_num_wait 0\nwait 1s\n");
        script.StartScript();
        return script;
    }

    /// <summary>Whether the area wait has passed its count.</summary>
    protected static bool AreaCleared(CEventScripte script) => script.UpdateScript() != 0;

    public override void Dispose()
    {
        ms_bAI = _savedAI;
        Array.Clear(ms_AIAttackChara);

        // Pieces still flying when the test ends would be counted by the next one.
        CCharaBreak.ms_List.Clear();
        base.Dispose();
    }
}
