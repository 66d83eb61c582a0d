/*
 * Plays through the character creation screen by clicks: gender, head, voice, control type,
 * difficulty, the 60 fps switch, enlisting and the back key. The constructor enters the status and
 * waits for the menu; Pick then works the dropdowns, UntilChoosing waits out a head change and
 * Answer settles the confirm dialog. Results are read from the menu, from the shared CGameManager
 * data and, for the save, from a record loaded again. Two further tests measure the layout of open
 * lists and the skin colours in the portrait art.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

public sealed class CharaMakeTests : MenuTest
{
    private const string Choices = "charamakemenu/menu/base/choices";
    private const string Enlist = "charamakemenu/menu/base/start";
    private const string Yes = "ind_common/CommonDialog/base/button_r";
    private const string No = "ind_common/CommonDialog/base/button_l";

    public CharaMakeTests()
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.CHARAMAKEMENU);
        Until(() => Menu is { SubStep: (int)CCharaMakeMenu.eSTEP.MAIN, Step: CCharaMakeMenu.eSTEP.MAIN });
    }

    /// <summary>
    /// Null before the screen exists and after it has gone, so the waits match it against a pattern
    /// instead of reading its steps directly.
    /// </summary>
    private CCharaMakeMenu? Menu => TryFind("charamakemenu")?.GetComponent<CCharaMakeMenu>();

    private static string Head(int n) => Choices + "/heads/head" + n + "/chara_button" + n;

    /// <summary>
    /// The index and the option text together name the list item, as in "Item 2: Voice 3", so both
    /// must agree with the list. The item exists only once the first click has opened it.
    /// </summary>
    private void Pick(string dropdown, int index, string option)
    {
        Click(Choices + "/" + dropdown);
        Click(Choices + "/" + dropdown + "/Dropdown List/Item " + index + ": " + option);
        Session.Frames(2);
    }

    /// <summary>A head button hides the figures until the new head is on; the menu then takes touches again.</summary>
    private void UntilChoosing() => Until(() => Menu is { SubStep: (int)CCharaMakeMenu.eSTEP.MAIN });

    private void UntilDialog() => Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);

    /// <summary>
    /// Waits for the dialog to be ready, as an earlier click would miss it, then for it to close.
    /// The extra frame lets the menu act on the answer before the test reads its state.
    /// </summary>
    private void Answer(string button)
    {
        UntilDialog();
        Click(button);
        Until(() => !CGIndCommonDialog.IsRuning());
        Session.Frame();
    }

    [Fact]
    public void The_camera_stands_fixed_before_the_preview_stand_following_the_man()
    {
        CCamera camera = CCamera.GetCamera()!;
        Assert.Equal(CCamera.eSTATE.FIX, camera.m_State);
        Assert.Equal(CCharaMakeMenu.CameraPos, camera.Transform.Position);
        Assert.Equal(0, camera.m_FollowId);
        Vector3 gui = World.Current.FindComponent<CCameraGUI3D>()!.Transform.Position;
        // Only the depth of the GUI camera is scaled by the UI expand rate; X is taken over
        // unchanged. The product is compared to four decimals to allow for float rounding.
        Assert.Equal(CCharaMakeMenu.CameraPos.Z * CCameraHelper.CalcUIExpandRate(), gui.Z, 4);
        Assert.Equal(CCharaMakeMenu.CameraPos.X, gui.X);
    }

    [Fact]
    public void Each_choice_shows_at_once_and_a_priced_head_cannot_be_enlisted()
    {
        CCharaMakeMenu menu = Menu!;
        Assert.False(menu.IsManShown);
        Assert.True(Find(Choices + "/heads/head5/chara_button_check").ActiveSelf);

        Pick("gender_dropdown", 0, "Male");
        Assert.True(menu.IsManShown);
        Assert.Equal((int)CCharaData.eSEXTYPE.MAN, CGameManager.CharaData.m_Sex);
        // Each gender keeps a head choice of its own. The man starts at his base head, and the
        // woman still has head 5 when she is picked again below, although the man has moved on to
        // head 4.
        Assert.Equal(CCharaMakeMenu.ManHeadBase, menu.PreviewHeadId);

        GameObject priceNote = Find("charamakemenu/menu/base/price_note");
        Assert.False(priceNote.ActiveSelf);
        // Head 2 has a price: it can be previewed, but its lock and the price note show and the
        // enlist button is disabled.
        Click(Head(2));
        UntilChoosing();
        Assert.Equal(CCharaMakeMenu.ManHeadBase + 2, menu.PreviewHeadId);
        Assert.True(Find(Choices + "/heads/head2/Lock").ActiveSelf);
        Assert.False(Find(Enlist).GetComponent<Button>()!.Interactable);
        Assert.True(priceNote.ActiveSelf);
        GameObject help = Find("charamakemenu/menu/base/help_text");
        Assert.False(help.ActiveSelf);

        // Head 4 is free, so choosing it enables enlisting again and takes the price note away.
        // The double click must end in the same choice as a single one.
        DoubleClick(Head(4));
        UntilChoosing();
        Assert.Equal(CCharaMakeMenu.ManHeadBase + 4, menu.PreviewHeadId);
        Assert.True(Find(Enlist).GetComponent<Button>()!.Interactable);
        Assert.False(priceNote.ActiveSelf);
        Assert.False(help.ActiveSelf);

        Pick("gender_dropdown", 1, "Female");
        Assert.False(menu.IsManShown);
        Assert.Equal(CCharaMakeMenu.WomanHeadBase + 5, menu.PreviewHeadId);
        Pick("difficult_dropdown", 2, "Hard");
        Assert.Equal(CGameData.eDIFFICULT.HARD, CGameManager.GameData.m_Difficult);

        Text controlHelp = Find("charamakemenu/menu/base/controltype_help").GetComponent<Text>()!;
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.CHARAMAKE_CONTROLTYPE_A_HELP), controlHelp.Value);
        Pick("controltype_dropdown", 1, "Type B");
        Assert.Equal((int)CGameData.eCONTROLTYPE.B, CGameManager.GameData.m_ControlType);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.CHARAMAKE_CONTROLTYPE_B_HELP), controlHelp.Value);
    }

    /// <summary>
    /// An open list hides whole parts of the screen or none of them: a box, switch or face half under it would read as
    /// one of its options.
    /// </summary>
    [Theory]
    [InlineData("gender_dropdown")]
    [InlineData("voice_dropdown")]
    [InlineData("controltype_dropdown")]
    [InlineData("difficult_dropdown")]
    public void An_open_list_covers_whole_parts_of_the_choices_or_none(string dropdown)
    {
        Transform box = Find(Choices + "/" + dropdown).Transform, plate = Find(Choices + "/frame").Transform;
        Click(Choices + "/" + dropdown);
        (Vector3 min, Vector3 max) = Bounds(Find(Choices + "/" + dropdown + "/Dropdown List"));
        var parts = new List<Image>();
        Find(Choices).GetComponentsInChildren(parts);
        foreach (Image part in parts)
        {
            // The open list hangs under its own dropdown and lies over the frame, so the images of
            // both would overlap it by design and are left out.
            if (part.Transform.IsChildOf(box) || part.Transform.IsChildOf(plate))
            {
                continue;
            }

            (Vector3 pMin, Vector3 pMax) = Bounds(part.GameObject);
            // A part is apart when it ends before the list begins, or begins after it ends, on at
            // least one axis; it is under when the list encloses it on both. With a list from 2 to
            // 4 on X, a part from 0 to 2 only touches it and is apart, while one from 1 to 3 at
            // the list's height is neither and fails.
            bool apart = pMax.X <= min.X + Slack || pMin.X >= max.X - Slack || pMax.Y <= min.Y + Slack || pMin.Y >= max.Y - Slack;
            bool under = pMin.X >= min.X - Slack && pMax.X <= max.X + Slack && pMin.Y >= min.Y - Slack && pMax.Y <= max.Y + Slack;
            Assert.True(apart || under, part.GameObject.Name + " lies half under the open " + dropdown);
        }
    }

    /// <summary>Edges closer than this (in the canvas's world units) count as touching.</summary>
    private const float Slack = 0.001f;

    private static (Vector3 Min, Vector3 Max) Bounds(GameObject o)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.Of(o).GetWorldCorners(corners);
        // Starts from a real corner and widens over all four, so the result doesn't depend on the
        // order in which the corners come.
        Vector3 min = corners[0], max = corners[0];
        foreach (Vector3 c in corners)
        {
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }

        return (min, max);
    }

    [Fact]
    public void Declining_keeps_the_choices_and_yes_saves_the_soldier_who_loads_again_after_a_restart()
    {
        Pick("gender_dropdown", 0, "Male");
        Click(Head(1));
        UntilChoosing();
        Pick("voice_dropdown", 2, "Voice 3");

        Click(Enlist);
        Answer(No);
        Assert.Equal((int)CCharaMakeMenu.eSTEP.MAIN, Menu!.SubStep);
        Assert.Equal(CCharaMakeMenu.ManHeadBase + 1, Menu.PreviewHeadId);

        // The double click must lead to one question only: Answer goes on when no dialog is
        // running any more, so a second one would hold it up.
        DoubleClick(Enlist);
        Answer(Yes);
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.DEMO, 400);
        Assert.True(CGameManager.Instance!.IsOpening);
        Assert.Equal(CCharaMakeMenu.OpeningDemoNo, CGameManager.Instance.m_ReqDemoNo);
        Assert.True(CGameManager.GameData.IsLoaded);
        Assert.Equal("human000", CSceneManager.TryGetInstance()!.m_ReqCharaName);
        // The save has to be finished before the load is asked for, or the buffer might not hold
        // the new soldier.
        Until(() => CSaveLoad.IsDoneAll(), 120);

        int request = CSaveLoad.LoadReq(CSaveLoad.eSAVEDATATYPE.DATA0);
        Until(() => CSaveLoad.IsDoneAll(), 120);
        // A fresh record is filled from the loaded buffer, so the values checked below come from
        // the save and not from the live game data.
        var reloaded = new CGameData();
        reloaded.Init(false);
        Assert.True(reloaded.LoadGameData(CSaveLoad.GetLoadBuffer(request)!));
        Assert.Equal((int)CCharaData.eSEXTYPE.MAN, reloaded.m_CharaData.m_Sex);
        Assert.Equal(CCharaMakeMenu.ManHeadBase + 1, reloaded.m_CharaData.m_AvatarHeadId);
        Assert.Equal(CCharaMakeMenu.ManDefaultBody, reloaded.m_CharaData.m_AvatarBodyId);
        // The saved voice counts from one: list index 2, shown as "Voice 3", is stored as 3.
        Assert.Equal(3, reloaded.m_CharaData.m_VoiceType);
    }

    [Fact]
    public void The_play_button_walks_the_chosen_voices_lines_of_the_gender_and_skips_a_missing_line()
    {
        CCharaMakeMenu menu = Menu!;
        var korean = new AudioClip?[16];
        var japanese = new AudioClip?[16];
        for (int i = 0; i < korean.Length; i++)
        {
            // Each clip is named after its array and slot, so the name alone tells which line was
            // picked, and from which language.
            korean[i] = new AudioClip("kr" + i, new float[8], 1, 8000);
            japanese[i] = new AudioClip("jp" + i, new float[8], 1, 8000);
        }

        // Only this array gets the gap; slot 13 of the other one stays filled. The female voice
        // below comes to this slot on its second press.
        korean[13] = null;
        menu.m_VoiceData = korean;
        menu.m_VoiceDataJP = japanese;
        const string Play = "charamakemenu/menu/base/choices/voice_play";

        Pick("gender_dropdown", 0, "Male");
        Pick("voice_dropdown", 1, "Voice 2");
        Click(Play);
        // The man's second voice starts at slot 4, and each press moves one line on, to slot 5.
        Assert.Equal("jp4", menu.VoiceClip?.Name);
        Click(Play);
        Assert.Equal("jp5", menu.VoiceClip?.Name);

        Pick("gender_dropdown", 1, "Female");
        Click(Play);
        // Changing the gender starts the walk over: the woman's second voice begins at slot 12,
        // not two lines into it. The next press meets the empty slot 13, so the clip stays jp12
        // while the index still moves on to 2.
        Assert.Equal("jp12", menu.VoiceClip?.Name);
        Click(Play);
        Assert.Equal("jp12", menu.VoiceClip?.Name);
        Assert.Equal(2, menu.VoiceIndex);

    }

    [Fact]
    public void The_60_fps_switch_starts_as_the_record_holds_it_and_writes_it_back()
    {
        Toggle fps = Find(Choices + "/FPS60Toggle").GetComponent<Toggle>()!;
        // The record holds 1 on entry and the switch shows it as on; one click must change the
        // switch and the record together, to off and 0.
        Assert.Equal(1, CGameManager.GameData.GetVal(CGameManager.eVAL.FPS60));
        Assert.True(fps.IsOn);

        Click(Choices + "/FPS60Toggle");
        Assert.False(fps.IsOn);
        Assert.Equal(0, CGameManager.GameData.GetVal(CGameManager.eVAL.FPS60));
    }

    [Fact]
    public void The_back_key_first_closes_an_open_list_then_leaves_for_the_title_with_nothing_enlisted()
    {
        Click(Choices + "/voice_dropdown");
        Dropdown voices = Find(Choices + "/voice_dropdown").GetComponent<Dropdown>()!;
        Assert.True(voices.IsExpanded);
        InputState.Current.PressBack();
        Session.Frames(2);
        // The first press is used up by the open list and the menu stays in MAIN. Only the second
        // press, with no list open, leaves for the title.
        Assert.False(voices.IsExpanded);
        Assert.Equal(CCharaMakeMenu.eSTEP.MAIN, Menu!.Step);

        InputState.Current.PressBack();
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.TITLE, 400);
        // After enlisting, the record counts as loaded; leaving by the back key must not mark it
        // so, nor leave a confirm dialog open.
        Assert.False(CGameManager.GameData.IsLoaded);
        Assert.False(CGIndCommonDialog.IsRuning());
    }

    [Theory]
    [InlineData((int)CCharaData.eSEXTYPE.MAN, "man")]
    [InlineData((int)CCharaData.eSEXTYPE.WOMAN, "woman")]
    public void The_free_faces_of_each_body_span_the_skin_tones_down_to_the_deepest(int sex, string portrait)
    {
        string art = File.ReadAllText(Content.Index.Lookup("art", "figures/heads/portraits")!);
        var free = new HashSet<string>(StringComparer.Ordinal);
        string deepest = "";
        for (int n = 0; n < CCharaMakeMenu.HeadNum; n++)
        {
            // The deepest tone is sought among all the heads, priced ones included, whereas the
            // set takes only the free ones. Faces of the same colour count once, so three free
            // faces of one tone would not do.
            string skin = SkinOf(art, portrait + n);
            if (deepest.Length == 0 || Lightness(skin) < Lightness(deepest))
            {
                deepest = skin;
            }

            if (Menu!.FacePrice(sex, n) == 0)
            {
                free.Add(skin);
            }
        }

        Assert.True(free.Count >= 3, portrait + "'s free faces show " + free.Count + " skin tones");
        // The deepest tone of the body must be had without paying, not merely exist among the
        // priced faces.
        Assert.Contains(deepest, free);
    }

    /// <summary>The fill of a portrait's face: the head outline that every portrait draws first after its neck.</summary>
    private static string SkinOf(string art, string portrait)
    {
        // The quotes on both sides make the id match whole: "man1" is not found in "man10", nor
        // "man0" in "woman0".
        int at = art.IndexOf("<g id=\"" + portrait + "\"", StringComparison.Ordinal);
        Assert.True(at >= 0, "no portrait " + portrait);
        // Searches from the portrait's group onward and takes the first path that starts like a
        // face outline; the captured group is its fill, a # with six hex digits.
        System.Text.RegularExpressions.Match face = System.Text.RegularExpressions.Regex.Match(art[at..], "d=\"M-8 -16 C-26[^\"]*\"\\s*fill=\"(#[0-9A-Fa-f]{6})\"");
        Assert.True(face.Success, "no face outline in " + portrait);
        return face.Groups[1].Value;
    }

    private static float Lightness(string hex)
    {
        // Skips the # and reads the six digits as one number, red in the top byte, then green,
        // then blue.
        int rgb = int.Parse(hex.AsSpan(1), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        // A weighted brightness in which green counts most and blue least. The weights add up to
        // 1, so the result runs from 0 for black to 1 for white; #FF0000 gives 0.299.
        return ((0.299f * ((rgb >> 16) & 0xFF)) + (0.587f * ((rgb >> 8) & 0xFF)) + (0.114f * (rgb & 0xFF))) / 255f;
    }
}
