namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// A stranger's first evening: from an empty data folder, the logo and title, guest sign-in, creation, the opening,
/// mission 1 to its result, the lobby, mission select, mission 2 to its result, and the lobby again.
/// </summary>
public sealed class NewGamePlaythrough : StoryPlaythrough
{
    public NewGamePlaythrough()
        : base("new-game", "From an empty data folder through the first two missions to the lobby; play 'resume' on the same folder next.")
    {
        NewPlayerToMissionOne();
        PlayMission(1);
        StartMission(2);
        PlayMission(2);
    }
}
