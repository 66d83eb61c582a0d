/*
 * Places an enemy gauge at a chosen point relative to the Warden, registers it with the screen
 * manager, runs one frame and looks at where it ended up. Put on her waist it must clear her
 * height entirely; put 400 units beside her it must stay where it was.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>On a real field, the gauges under enemies that crowd the Warden are kept off her.</summary>
public sealed class GaugeOffWardenTests : FlowTest
{
    /// <summary>Where a gauge is put, by her waist, in canvas units; and whether it should end off her.</summary>
    [Theory]
    [InlineData("on her waist: off her", 0f, true)]
    [InlineData("well beside her: where it was put", 400f, false)]
    public void A_gauge_put_on_the_Warden_stands_off_her(string layout, float beside, bool moves)
    {
        using GameSession session = StartMissionBaked(1);
        CChara warden = CChara.GetControlChara()!;
        GameObject gauge = CGIndScreenManager.Create(CGIndScreenManager.eINDID.ENEMYGUAGE, Vector3.Zero, Quaternion.Identity)!;
        gauge.Transform.SetParent(session.World.FindObject("WorldGaugeCanvas")!.Transform, false);
        RectTransform rect = RectTransform.Of(gauge);
        var camera = CCamera.GetCamera()!.m_Camera!;
        Vector2 feet = CCameraHelper._CalcWorldToCanvas(rect, warden.GetFootPos(), camera);
        Vector2 head = CCameraHelper._CalcWorldToCanvas(rect, warden.GetNodePos("head"), camera);
        // Checks that she is tall enough on the canvas for her middle, where the gauge goes, to
        // lie over 50 units from both feet and head.
        Assert.True(head.Y - feet.Y > 100f, $"the Warden stands from {feet} to {head}");
        var put = new Vector3(((feet.X + head.X) / 2f) + beside, (feet.Y + head.Y) / 2f, 0f);
        rect.Transform.LocalPosition = put;

        // Registration comes after the position is set and before the frame, since any move is
        // looked for after that single frame.
        CGIndScreenManager.Instance!.AddPlacedGauge(rect);
        session.Frame();

        Vector3 at = rect.Transform.LocalPosition;
        Rect own = rect.Rect;
        if (moves)
        {
            // The rect's YMin and YMax are relative to the gauge's position. With her head at 100
            // and a gauge spanning -10 to 10, a position of 110 just passes as above; a purely
            // sideways move would fail.
            bool below = at.Y + own.YMax <= MathF.Min(feet.Y, head.Y), above = at.Y + own.YMin >= MathF.Max(feet.Y, head.Y);
            Assert.True(below || above, $"{layout}: the gauge spans {at.Y + own.YMin}..{at.Y + own.YMax}, over the Warden from {feet.Y} to {head.Y}");
        }
        else
        {
            Assert.True(Vector3.Distance(put, at) < 0.01f, $"{layout}: moved from {put} to {at}");
        }
    }
}
