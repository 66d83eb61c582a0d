/*
 * Plays the Warden's throw, finisher and slash against each kind of soldier and follows the victim
 * until it stands again or is gone and has left pickups. The constructor adds the soldiers' table
 * rows and figures to the fixture and loads the item manager's scene. Soldier then runs the game's
 * own request path, from CCharaRequest through CCharaManager to a live character that stands
 * passively. Each test presses keys, checks the actions of both fighters, and waits on frames for
 * the outcome.
 */
using Quellbrin.Content;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Game.Tests.Player;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>
/// The Warden, played by keys, against each kind of soldier made as a field makes it: its scene template from the
/// content, its row of the character table and its baked figure, with the content's pickups to drop.
/// </summary>
public sealed class SoldierVariantTests : MovesetTest
{
    /// <summary>
    /// Read once on first use and shared by the tests; the prefix keeps just the soldiers' rows of
    /// the table.
    /// </summary>
    private static readonly Lazy<CCharaParamData[]> SoldierRows = new(() =>
        Array.FindAll(new ContentTables().ReadRows<CCharaParamData>(CCharaParam.TableName), r => r.m_Code.StartsWith("enemy001", StringComparison.Ordinal)));

    private const int FirstFrames = 3, LoadLimit = 20;

    public SoldierVariantTests()
    {
        GameContent content = BakedContent.Value;
        foreach (CCharaParamData row in SoldierRows.Value)
        {
            // A row may name a figure that the content does not hold; such a row is skipped here
            // but still joins the character table.
            if (content.Index.Lookup("figures", row.m_ResCode) != null)
            {
                BakedContent.BakeFigures(row.m_ResCode);
            }
        }

        content.Attach(World);
        new GameObject("loader").AddComponent<CSceneLoader>();
        // The new rows are appended, since replacing the table would lose the rows the fixture has
        // already put there.
        CGameManager.CharaParam = new CCharaParam { m_Param = [.. CGameManager.CharaParam.m_Param, .. SoldierRows.Value] };
        World.Scenes.LoadAdditive("itemmanager");
        // Gives the additive scene a few frames to come up before a test relies on its pickups.
        Frames(FirstFrames);
    }

    /// <summary>A soldier of a kind from its request, as a field places one, standing a gap ahead of the Warden.</summary>
    private CChara_Enemy001 Soldier(string code, float gap)
    {
        var request = new GameObject("Request");
        // The half turn makes the soldier face back along X, toward the Warden.
        request.Transform.SetPositionAndRotation(new Vector3(gap, 0f, 0f), Quaternion.Euler(0f, 180f, 0f));
        CCharaRequest r = request.AddComponent<CCharaRequest>();
        r.m_Code = code;
        r.AddDataBase();
        // AddDataBase only starts the load, so the request can be set up only once the manager
        // reports that nothing is loading.
        Assert.True(FramesUntil(() => !CCharaManager.IsDataBaseLoading(), LoadLimit), code + " never loaded");
        Assert.True(CCharaManager.SetupRequest());
        // This takes the soldier found in the world, so a test should make just one, or it may get
        // the wrong one back.
        CChara_Enemy001 s = World.FindComponent<CChara_Enemy001>() ?? throw new InvalidOperationException(code + " made no soldier");
        Frames(FirstFrames);
        // The soldier is put back on the request's pose after its set-up frames, so the gap is
        // exact when the keys are pressed.
        s.Transform.SetPositionAndRotation(request.Transform.Position, request.Transform.Rotation);
        Frames(1);
        s.m_bAI = true;
        // A kind of AI the soldier does not play: it stands and only reacts.
        s.m_AIType = eAITYPE.TYPE2;
        return s;
    }

    /// <summary>
    /// Counts crystals and money together, because the tests only need some drop and do not care
    /// which.
    /// </summary>
    private int Pickups()
    {
        var crystals = new List<CItemGassCrystalInstance>();
        var money = new List<CItemMoneyInstance>();
        World.FindComponents(crystals);
        World.FindComponents(money);
        return crystals.Count + money.Count;
    }

    /// <summary>
    /// A character has left when its object reference is empty or the object is no longer alive, so
    /// both are tested, the null first.
    /// </summary>
    private static bool Gone(CChara c) => c.GameObject == null || !c.GameObject.IsAlive;

    [Theory]
    [InlineData(CChara_Enemy001.CODE_ENEMY001A)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001B)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001C)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001D)]
    public void Each_kind_is_thrown_by_forward_and_x_flung_down_and_gets_up(string code)
    {
        Warden.m_bThrowAction = true;
        CChara_Enemy001 s = Soldier(code, 1f);
        Press(ePAD.RIGHT | ePAD.X);

        Assert.Equal(eACT.THROW1, Warden.m_ActNo);
        // Both sides change on the same press: the throw puts the victim into its own action, with
        // no request from the test.
        Assert.Equal(eACT.TDOWN1, s.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => s.m_ActNo != eACT.TDOWN1, 200), "the thrown soldier never came down");
        // The wait ends on the first action after TDOWN1, so this shows that the soldier goes
        // straight to lying down.
        Assert.Equal(eACT.DOWNB, s.m_ActNo);
        // It stood at 1, so it has to travel more than one unit away from the Warden.
        Assert.True(s.Transform.Position.X > 2f, "the soldier was not flung on past where it stood");
        Assert.True(FramesUntil(() => s.m_ActNo == eACT.KAMAE, 400), $"the soldier never stood again: it is in {s.m_ActNo}");
    }

    [Theory]
    [InlineData(CChara_Enemy001.CODE_ENEMY001A)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001B)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001C)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001D)]
    public void Each_kind_worn_low_is_finished_by_x_and_leaves_its_drops(string code)
    {
        CChara_Enemy001 s = Soldier(code, 1.2f);
        s.m_Life = 2;
        // The last loss goes through AddLife and leaves 1 of the 2: worn low but not dead, which
        // opens the chance for the finisher checked below.
        s.AddLife(-1, false, false, s.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.NotEqual(0, (int)s.tstFLG(FLAG.DESTROYATKCHANCE));
        Press(ePAD.X);
        // The same key gives an ordinary slash on a soldier that is not worn low; here it must
        // start the finisher.
        Assert.Equal(eACT.DESTROYATTACK1, Warden.m_ActNo);
        Assert.Equal(eACT.DESTROYDAMAGE, s.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => Gone(s), 300), "the finished soldier never left");
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "the finished soldier dropped nothing");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 200), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    [Theory]
    [InlineData(CChara_Enemy001.CODE_ENEMY001A)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001B)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001C)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001D)]
    public void Each_kind_cut_down_dies_breaks_apart_and_drops(string code)
    {
        CChara_Enemy001 s = Soldier(code, 1.5f);
        s.m_Life = 1;
        Press(ePAD.X);
        Release();
        // Either sign of death will do, since the soldier may already be gone when the condition
        // is checked.
        Assert.True(FramesUntil(() => s.tstFLG(FLAG.DEAD) != 0 || Gone(s), 60), "the slash never felled it");
        Assert.True(FramesUntil(() => Gone(s), 200), "the dead soldier never left");
        Assert.NotEmpty(CCharaBreak.ms_List);
        // Drops are looked for only after the body has gone, with 30 more frames for them to
        // appear.
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "the dead soldier dropped nothing");
    }
}
