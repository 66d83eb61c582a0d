/*
 * Turns a character and checks that its shadow follows the hip in X, keeps its starting height,
 * and stays 0.3 along world Z. Without correction, a yaw of 180 would swing that child offset to
 * -0.3.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

public sealed class ShadowTests : CharaTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void The_shadow_keeps_its_height_and_lies_behind_the_character_whichever_way_it_faces(float yaw)
    {
        Ground();
        CChara c = Spawn(new Vector3(2f, 0f, 0f));
        Transform shadow = c.Transform.Find(CChara.ShadowName)!;
        shadow.LocalPosition = new Vector3(0f, 0.1f, 0.3f);
        shadow.GameObject.AddComponent<CCharaShadow>();
        shadow.GameObject.AddComponent<CCharaShadowZAbs>();
        Frames(2);
        c.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        // X and Y are knocked away while Z is kept, so the next frame has to restore both.
        shadow.LocalPosition = new Vector3(0.4f, 0.8f, shadow.LocalPosition.Z);
        Frames(1);
        Assert.Equal(c.GetShadowHipPosX(), shadow.Position.X, 3);
        Assert.Equal(0.3f, shadow.Position.Z - c.Transform.Position.Z, 3);
        Assert.Equal(0.1f, shadow.LocalPosition.Y, 3);
    }
}
