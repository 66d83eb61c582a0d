using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The floe hauler's decks on the real summit, run by its own script: each deck's four turrets brought down man the
/// next deck, however soon after its manning the next four fall.
/// </summary>
public sealed class SummitStagesTests : FlowTest
{
    private const int Mission = 13;
    private const string Summit = "field_006_003";

    /// <summary>Where the summit's fight box starts the fight, and where the Warden waits out of the hauler's way.</summary>
    private const float BoxX = -46f, StandX = -46f;

    private static readonly string[] Figures = ["boss013a", "boss014a", "boss015a", "enemy001b", "enemy003b", "human000", "human001"];

    /// <summary>The slots of each deck from the first lowered to the last: a cannon (200 + k) and a gun (300 + k) on each.</summary>
    private static readonly int[][] Decks = [[10, 11], [8, 9], [6, 7], [4, 5], [2, 3], [0, 1]];

    [Fact]
    public void A_deck_felled_at_once_after_it_is_manned_still_ends_its_stage()
    {
        using GameSession session = StartMissionBaked(Mission, Figures);
        CSceneManager.FieldChange(Summit, new Vector3(BoxX, 0.5f, 0f), false);
        RunUntilFieldPlays(session, Summit, 900);
        CSceneManager scene = CSceneManager.Instance!;
        CChara warden = CChara.GetControlChara()!;
        bool Frames(int n, Func<bool> until)
        {
            for (int i = 0; i < n; i++)
            {
                if (until())
                {
                    return true;
                }

                warden.m_Life = warden.GetTotalHp();
                CCharaHelper.SetPos(0, new Vector3(StandX, 0.5f, 0f));
                session.Frame();
            }

            return until();
        }

        Assert.True(Frames(900, () => scene.IsFieldLockCollision() && CChara.ms_bControl && Deck(Decks[0]).All(Up)), "the first deck was never manned");
        foreach (int[] slots in Decks)
        {
            // Each deck falls on the first frame that all four of its turrets are up: well inside the script's pause.
            Assert.True(Frames(600, () => Deck(slots).All(Up)), $"the deck of slots {slots[0]} and {slots[1]} was never manned");
            foreach (int id in Deck(slots))
            {
                Fell(WithId(id)!, warden);
            }

            Assert.True(Frames(120, () => Deck(slots).All(id => !Up(id))), $"the deck of slots {slots[0]} and {slots[1]} never fell");
        }

        Assert.True(Frames(900, () => CChara_Boss013.AppearanceNo < 0 && CGameManager.GameData.GetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF)), "the hauler's back was never cleared");
        Warnings.Clear();
    }

    /// <summary>The four turrets of a deck: the cannon and the gun of each of its slots.</summary>
    private static int[] Deck(int[] slots) =>
        [CChara_Boss013.CANNON_ID + slots[0], CChara_Boss013.CANNON_ID + slots[1], CChara_Boss013.GUN_ID + slots[0], CChara_Boss013.GUN_ID + slots[1]];

    /// <summary>Takes all of a turret's life, as a blow of the Warden's would.</summary>
    private static void Fell(CChara turret, CChara warden)
    {
        turret.AddLife(-turret.m_Life - 1, false, false, turret.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        turret.m_LastDmgUniqueId = warden.m_UniqueId;
    }
}
