namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>Every playthrough that ./dev play knows, by name.</summary>
public static class PlaythroughCatalog
{
    /// <summary>A fresh copy of each, in the order that the help lists them.</summary>
    public static IReadOnlyList<Playthrough> All() => [new BootPlaythrough(), new NewPlayerPlaythrough(), new LobbyPlaythrough(), new ShopPlaythrough(), new WorkshopPlaythrough(), new NewGamePlaythrough(), new ResumePlaythrough(), new CreationPlaythrough(), new DamagedSavePlaythrough(), new SaveRefusedPlaythrough()];

    public static Playthrough? Find(string name) => All().FirstOrDefault(p => p.Name == name);
}
