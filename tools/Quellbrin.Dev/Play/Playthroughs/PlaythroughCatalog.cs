using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>Every playthrough that ./dev play knows, by name.</summary>
public static class PlaythroughCatalog
{
    private const string MissionPrefix = "mission ", JumpPrefix = "jump ";

    /// <summary>A fresh copy of each, in the order that the help lists them; one story mission alone stands for all of them.</summary>
    public static IReadOnlyList<Playthrough> All() =>
        [new BootPlaythrough(), new NewPlayerPlaythrough(), new LobbyPlaythrough(), new ShopPlaythrough(), new WorkshopPlaythrough(), new NewGamePlaythrough(), new WeaponsPlaythrough(), new ResumePlaythrough(), new CreationPlaythrough(), new RoadPlaythrough(), new CampaignPlaythrough(), new MissionPlaythrough(StoryRoutes.Built[0].Id), new JumpPlaythrough(StoryRoutes.Built[0].Id),
            new DamagedSavePlaythrough(), new SaveRefusedPlaythrough(), new DeathPlaythrough(), new LanePlaythrough(), new FreePlaythrough()];

    /// <summary>The playthrough of that name; "mission N" and "jump N" for each built story mission N, and "mission 180" for the waves.</summary>
    /// <param name="waves">How many waves "mission 180" plays.</param>
    /// <param name="careless">Whether "mission 180" fights as a careless player.</param>
    public static Playthrough? Find(string name, int waves = WavesPlaythrough.DefaultWaves, bool careless = false)
    {
        if (name.StartsWith(MissionPrefix, StringComparison.Ordinal))
        {
            if (int.TryParse(name[MissionPrefix.Length..], out int wave) && wave == CGameManager.SPMISSIONID)
            {
                return new WavesPlaythrough(waves, careless);
            }

            return int.TryParse(name[MissionPrefix.Length..], out int id) && StoryRoutes.IsBuilt(id) ? new MissionPlaythrough(id) : null;
        }

        if (name.StartsWith(JumpPrefix, StringComparison.Ordinal))
        {
            return int.TryParse(name[JumpPrefix.Length..], out int id) && StoryRoutes.IsBuilt(id) ? new JumpPlaythrough(id) : null;
        }

        return All().FirstOrDefault(p => p.Name == name);
    }
}
