using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>The player fires each gun kind that makes shots at an enemy standing ahead, in a mission's main step.</summary>
public sealed class GunHitTests : WeaponTest
{
    private readonly string _dataFolder;

    public GunHitTests()
    {
        _dataFolder = Directory.CreateTempSubdirectory("qb-combat-").FullName;
        string settings = Path.Combine(_dataFolder, GamePlatform.SettingsFileName);
        File.WriteAllText(settings, "{}");
        GamePlatform.Current = GamePlatform.Open(_dataFolder, Settings.Load(settings), new DeviceInfo(DeviceInfo.PhonePlatform, SystemLanguage.English, "test", "test"));
        new GameObject("SceneManager").AddComponent<CSceneManager>().SetStep(CSceneManager.eSTEP.MAIN);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Theory]
    [InlineData(WT.BULLET)]
    [InlineData(WT.HIBULLET)]
    [InlineData(WT.INDUCTOR)]
    [InlineData(WT.RAY)]
    [InlineData(WT.MECH)]
    [InlineData(WT.RADIATOR)]
    [InlineData(WT.RAPID)]
    [InlineData(WT.RICOCHET)]
    [InlineData(WT.RICOCHETRAY)]
    [InlineData(WT.INDUCTORMECH)]
    [InlineData(WT.WIDERAPID)]
    [InlineData(WT.BUBBLE)]
    [InlineData(WT.CHARGE, true)]
    [InlineData(WT.CHARGERAY, true)]
    public void A_gun_kind_hits_the_enemy_ahead_and_leaves_no_shot_behind(WT type, bool charged = false)
    {
        CChara enemy = Spawn(new Vector3(3f, 0f, 0f));
        Frames(2);
        enemy.SetRoll(180f);
        int life = enemy.m_Life;
        CWeaponGun gun = Equip<CWeaponGun>(type, nodes: [CWeaponGun.MuzzleNode, "ejector", "chain_0"]);
        Array.Clear(Player.m_ScripteFTmp);
        gun.SetFlag(Player, CChara.eWEAPONHANDTYPE.RIGHT, 0f, 0f);
        var muzzle = new Vector3(0.5f, enemy.GetNodePos("body").Y, 0f);
        for (int i = 0; i < 20 && !(charged ? gun.ChargeFire(Player, CChara.eWEAPONHANDTYPE.RIGHT, muzzle) : gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, muzzle, 0)); i++)
        {
            Frames(1);
        }

        Assert.True(FramesUntil(() => enemy.m_Life < life, 120), "no hit");
        Assert.True(FramesUntil(() => LiveShots().Count == 0, 700), LiveShots().Count + " shots left");
    }
}
