using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// A small field made in code on the booted game, with a player body that stands where it is put: registered as the
/// controlled character, with its own frame calls off.
/// </summary>
public abstract class GimmickFixture : FlowTest
{
    private const int NoFollow = 99999;

    protected GimmickFixture()
    {
        Session = BootToTitle();
        Field = new GameObject(CField.RootName);
        Field.AddComponent<CField>();
        _ = new GameObject("crystal", Field.Transform);

        PlayerObject = new GameObject("player");
        PlayerObject.AddComponent<CharacterController>();
        Player = PlayerObject.AddComponent<CChara>();
        Player.Enabled = false;
        Player.m_Step = CChara.eSTEP.MAIN;
        Player.m_ControlMode = CChara.eCONTROLMODE.PAD;
        CChara.AddObjectList(Player, CChara.eOBJTYPE.CHARA);

        // The camera keeps still, whatever the stand-in carries.
        CCameraHelper.SetFollowId(NoFollow);
        CChara.OnControl();
        Scene.m_Step = CSceneManager.eSTEP.MAIN;
    }

    protected GameSession Session { get; }

    protected GameObject Field { get; }

    protected GameObject PlayerObject { get; }

    protected CChara Player { get; }

    protected static CSceneManager Scene => CSceneManager.Instance!;

    protected static bool Flag(CGameManager.eFLAG flag) => CGameManager.GameData.GetFlag(flag);

    /// <summary>
    /// Gives the stand-in a body figure that never runs: pickups only need one to be there, and the hip then falls back
    /// to the body's own place. The camera must not follow it, for it has no nodes.
    /// </summary>
    protected void GiveFigure()
    {
        var figure = new GameObject("figure");
        figure.SetActive(false);
        Player.m_MotGfx = [figure.AddComponent<CMotGfx2>()];
    }

    /// <summary>An object of the field with a trigger box, 4 units a side, at a point.</summary>
    protected GameObject AddVolume(string name, Vector3 at)
    {
        var box = new GameObject(name, Field.Transform);
        box.Transform.Position = at;
        BoxCollider trigger = box.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f, 4f, 4f);
        return box;
    }

    /// <summary>The player presses attack for one frame.</summary>
    protected void PressX()
    {
        Player.m_Pad.trigger = ePAD.X;
        Session.Frame();
        Player.m_Pad.trigger = 0;
    }

    public override void Dispose()
    {
        CChara.RemoveObjectList(Player);
        Scene.m_Step = CSceneManager.eSTEP.NONE;
        Session.Dispose();
        base.Dispose();
    }
}
