/*
 * Registers two fighters, lets the normal camera settle on the attacker, then starts the critical
 * shot and steps it to its end. During the shot both fighters are projected through the camera at
 * feet and head height, and the camera's distance is compared with the one measured before.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>The critical close-up snaps in on the fighters and keeps both of them whole on the screen.</summary>
public class CriticalShotTests : CameraRigTest
{
    private const float FighterHeight = 2.4f;

    [Theory]
    [InlineData(1.2f)]
    [InlineData(3f)]
    [InlineData(-3f)]
    public void The_critical_shot_frames_the_attacker_and_the_victim_closer_than_the_normal_camera(float reach)
    {
        CChara attacker = Fighter(7, new Vector3(30f, 0f, 0f));
        CChara victim = Fighter(8, new Vector3(30f + reach, 0f, 0f));
        CCameraHelper.SetFollowId(attacker.m_Id);
        Frames(120);
        // The camera stands at negative Z, so negating it gives a positive distance.
        float normalDistance = -Camera.Transform.Position.Z;

        CCameraHelper.SetPGCameraType(CCamera.ePGCAMTYPE.CRT, 15f);
        // The shot is given 15 and each step takes 1 off: it holds for fourteen steps, and the
        // fifteenth, after the loop, returns the type to NONE.
        for (int frame = 0; frame < 14; frame++)
        {
            FrameAt(1f);
            Assert.Equal(CCamera.ePGCAMTYPE.CRT, CCameraHelper.GetPGCameraType());
            AssertWhole(attacker);
            AssertWhole(victim);
            Assert.True(-Camera.Transform.Position.Z < 0.8f * normalDistance, $"the shot stands {-Camera.Transform.Position.Z} off, the normal camera {normalDistance}");
        }

        FrameAt(1f);
        Assert.Equal(CCamera.ePGCAMTYPE.NONE, CCameraHelper.GetPGCameraType());
        // Fighter entered both in the static object list, so they are taken out again here.
        CChara.RemoveObjectList(attacker);
        CChara.RemoveObjectList(victim);
    }

    private static CChara Fighter(int id, Vector3 at)
    {
        CChara who = new GameObject("fighter" + id).AddComponent<CChara>();
        who.m_Id = id;
        CChara.AddObjectList(who, CChara.eOBJTYPE.CHARA);
        who.Transform.Position = at;
        return who;
    }

    private void AssertWhole(CChara who)
    {
        Vector3 feet = who.GetFootPos();
        AssertOnScreen(feet);
        AssertOnScreen(feet + new Vector3(0f, FighterHeight, 0f));
    }

    private void AssertOnScreen(Vector3 world)
    {
        Vector3 v = Camera.m_Camera!.WorldToViewportPoint(world);
        // Viewport coordinates run from 0 to 1 across the screen, and a positive Z means in front
        // of the camera.
        Assert.True(v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f, $"{world} is at {v} in the view");
    }
}
