using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The hauler's second form on the real saddle: it is awake and bare-backed from the start, its first pack rises with
/// it, and each flinch fells the pack it called and roars up the next; the Warden's finisher on it is staged as the
/// mirror of the summit's.
/// </summary>
public sealed class ColdReturnTests : FlowTest
{
    private const int Mission = 185;
    private const string Saddle = "field_006_004";

    private static readonly string[] Figures = ["boss013a", "boss014a", "boss015a", "enemy001b", "enemy003b", "enemy002d", "human000", "human001"];

    private static readonly int[] Burners = [400, 401, 402, 403], Wasps = [500, 501, 502, 503], Hounds = [600, 601, 602, 603];

    [Fact]
    public void The_second_form_fights_at_once_and_trades_its_pack_at_each_flinch()
    {
        using GameSession session = StartMissionBaked(Mission, Figures);
        CSceneManager scene = CSceneManager.Instance!;
        Assert.Equal(Saddle, scene.m_FieldName);
        CChara warden = CChara.GetControlChara()!;
        void Frames(int n, Func<bool>? until = null)
        {
            for (int i = 0; i < n && until?.Invoke() != true; i++)
            {
                warden.m_Life = warden.GetTotalHp();
                session.Frame();
            }
        }

        CCharaHelper.SetPos(0, new Vector3(56f, 1f, 0f));
        RunUntil(session, () => scene.IsFieldLockCollision() && WithId(CChara_Boss013.BODY_ID) is { m_bActive: true, m_Step: CChara.eSTEP.MAIN }, 600);
        var hauler = (CChara_Boss013)WithId(CChara_Boss013.BODY_ID)!;
        Frames(600, () => hauler.m_ActNo == CChara.eACT.KAMAE && CChara.ms_bControl);
        Assert.Equal(CChara.eAITYPE.TYPE2, hauler.m_AIType);
        Assert.Equal(CChara_Boss013.NO_STAGE, CChara_Boss013.AppearanceNo);
        Assert.Equal("stand", hauler.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        Frames(120);
        Assert.All(Burners, id => Assert.True(Up(id), $"burner {id} never rose"));

        // Down past 70 per cent: the burners fall and the wasps are roared in; past 30: three wasps fall, the hounds come.
        Hurt(hauler, 0.69f);
        Frames(600, () => Hurt(hauler, 0.69f) && Wasps.All(Up));
        Assert.Equal(CChara.eAITYPE.TYPE3, hauler.m_AIType);
        Assert.All(Burners, id => Assert.False(Up(id), $"burner {id} outlived its phase"));
        Assert.All(Wasps, id => Assert.True(Up(id), $"wasp {id} never came"));
        Hurt(hauler, 0.29f);
        Frames(600, () => Hurt(hauler, 0.29f) && Hounds.All(Up));
        Assert.Equal(CChara.eAITYPE.TYPE4, hauler.m_AIType);
        Assert.All(Wasps[..3], id => Assert.False(Up(id), $"wasp {id} outlived its phase"));
        Assert.True(Up(Wasps[3]), "the last wasp is left to the Warden");
        Assert.All(Hounds, id => Assert.True(Up(id), $"hound {id} never came"));

        Warnings.Clear();
    }

    [Fact]
    public void The_Wardens_cut_at_its_last_life_plays_the_finisher_mirrored_and_gives_back_control()
    {
        using GameSession session = StartMissionBaked(Mission, Figures);
        CSceneManager scene = CSceneManager.Instance!;
        CChara warden = CChara.GetControlChara()!;
        CCharaHelper.SetPos(0, new Vector3(56f, 1f, 0f));
        RunUntil(session, () => scene.IsFieldLockCollision() && WithId(CChara_Boss013.BODY_ID) is { m_bActive: true, m_Step: CChara.eSTEP.MAIN }, 600);
        var hauler = (CChara_Boss013)WithId(CChara_Boss013.BODY_ID)!;

        // Through its phases to its last life, the guards of the last phase felled; it settles, facing +x.
        Hurt(hauler, 0.69f);
        RunWhole(session, warden, 600, () => Wasps.All(Up));
        Hurt(hauler, 0.29f);
        RunWhole(session, warden, 600, () => Hounds.All(Up));
        hauler.AddLife(1 - hauler.m_Life, true, false, hauler.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        RunWhole(session, warden, 600, () => hauler.m_ActNo == CChara.eACT.KAMAE);
        foreach (int id in Wasps.Concat(Hounds))
        {
            if (WithId(id) is { } guard && Up(id))
            {
                guard.AddLife(-guard.m_Life, true, false, guard.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
            }
        }

        RunWhole(session, warden, 300, () => Wasps.Concat(Hounds).All(id => !Up(id)) && hauler.m_ActNo == CChara.eACT.KAMAE);
        Assert.Equal(1, hauler.m_Life);
        Assert.True(hauler.tstFLG(CChara.FLAG.DESTROYATKCHANCE) != 0, "no finisher chance at its last life");

        // The Warden stands before its jaw, facing it, and cuts.
        CCharaHelper.SetPos(0, hauler.Transform.Position + new Vector3(2.5f, 0f, 0f));
        warden.SetRoll(180f);
        RunWhole(session, warden, 30, () => CChara.ms_bControl && warden.m_ActNo == CChara.eACT.KAMAE);
        var attack = CGameManager.PadConfig.GetButtonKeyCode(CConfigData.ePADCONFIGBUTTON.X);
        InputState.Current.SetKey(attack, true);
        RunWhole(session, warden, 3, () => warden.m_ActNo == CChara.eACT.DESTROYATTACK24);
        InputState.Current.SetKey(attack, false);
        Assert.Equal(CChara.eACT.DESTROYATTACK24, warden.m_ActNo);

        // The summit's staging turned about: it starts at 52.9 facing -x, and the leap takes it to 39.9, 15 up.
        session.Frame();
        Assert.Equal(52.9006f, warden.Transform.Position.X, 0.01f);
        Assert.True(warden.IsRev(), "the Warden does not face -x, the summit's heading turned about");
        bool inTheAir = false, headOff = false;
        RunWhole(session, warden, 1200, () =>
        {
            inTheAir |= MathF.Abs(warden.Transform.Position.X - 39.9006f) < 0.5f && warden.Transform.Position.Y > 12f;
            headOff |= hauler.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.IsNodeVisibilityFromName(CChara_Boss013.NODE_HEAD) == false;
            return warden.m_ActNo != CChara.eACT.DESTROYATTACK24 && headOff && CChara.ms_bControl && warden.m_ActNo == CChara.eACT.KAMAE;
        });
        Assert.True(inTheAir, "the Warden never reached the mirrored spot in the air");
        Assert.True(headOff, "the head stayed on");
        Assert.True(CChara.ms_bControl && warden.m_ActNo == CChara.eACT.KAMAE, $"the Warden never got control back; he is in {warden.m_ActNo}");
        Warnings.Clear();
    }

    /// <summary>Frames with the Warden kept whole, until the condition holds or the limit.</summary>
    private static void RunWhole(GameSession session, CChara warden, int limit, Func<bool> until)
    {
        for (int i = 0; i < limit && !until(); i++)
        {
            warden.m_Life = warden.GetTotalHp();
            session.Frame();
        }
    }

    /// <summary>Takes the hauler's life down to the share, once; true once it is there.</summary>
    private static bool Hurt(CChara hauler, float share)
    {
        int goal = (int)(hauler.GetTotalHp() * share);
        if (hauler.m_Life > goal)
        {
            hauler.AddLife(goal - hauler.m_Life, true, false, hauler.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        }

        return true;
    }
}
