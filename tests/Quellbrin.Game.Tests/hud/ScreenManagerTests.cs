/*
 * Exercises the factory methods of CGIndScreenManager, which make floating numbers, words, labels,
 * flags, rings and arrows from the HUD scene's templates. A test creates elements, runs frames so
 * that they open, are placed and fly, and then checks their text, size, place or lifetime.
 * Placement keeps texts clear of one another, of HUD plates and of the screen's edges. Finished
 * numbers and words are kept and reused for either kind, so several tests check that nothing of
 * the former use remains. The counts of open elements are static and kept by type.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The world markers and floating numbers of the HUD scene, made from its own templates.</summary>
public sealed class ScreenManagerTests : HudTest
{
    private readonly CGameManager _game;
    private readonly List<CGIndNumber> _numbers = [];

    public ScreenManagerTests()
    {
        _game = AddTablelessGameManager();
        SceneLoad load = LoadHudScene();
        Assert.True(load.IsDone);
    }

    /// <summary>
    /// Refills and returns the same list on each call, so a result kept from an earlier call
    /// changes with the next one. Numbers and words are both found, as they share CGIndNumber.
    /// </summary>
    private List<CGIndNumber> OpenNumbers()
    {
        _numbers.Clear();
        World.FindComponents(_numbers);
        return _numbers;
    }

    /// <summary>
    /// The sign of the amount is dropped, so -120 reads "120", and MONEY puts a plus in front. The
    /// last two values are the box size, which depends on the kind and not on the number of digits.
    /// </summary>
    public static TheoryData<int, CGIndScreenManager.eATKINFOSTRING, string, float, float> Styles => new()
    {
        { -30, CGIndScreenManager.eATKINFOSTRING.MONEY, "+30", 250f, 50f },
        { -5, CGIndScreenManager.eATKINFOSTRING.CRITICAL, "5", 250f, 50f },
        { -120, CGIndScreenManager.eATKINFOSTRING.NONE, "120", 200f, 45f },
        { 0, CGIndScreenManager.eATKINFOSTRING.NONE, "0", 200f, 45f },
        { 48, CGIndScreenManager.eATKINFOSTRING.BACKATTACK, "48", 150f, 40f },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void A_floating_number_takes_its_text_and_size_from_its_kind(int num, CGIndScreenManager.eATKINFOSTRING info, string text, float width, float height)
    {
        GameObject element = CGIndScreenManager.CreateNum(Vector3.Zero, num, info)!;
        CGIndNumber number = element.GetComponent<CGIndNumber>()!;

        Assert.Equal(text, number.NumText!.Value);
        Assert.Equal(new Vector2(width, height), RectTransform.Of(element).SizeDelta);
    }

    /// <summary>Quick hits on one spot ("18" over "18"): each number stands above where those in flight have risen to.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Numbers_of_quick_hits_on_one_spot_stack_upward_and_the_spot_is_free_again_once_they_land(bool camera)
    {
        if (camera)
        {
            // Through the game camera each number stands a random step nearer, so one point shows its numbers apart.
            var eye = new GameObject("eye") { Tag = "MainCamera" };
            eye.Transform.Position = new Vector3(0f, 1f, -36f);
            eye.AddComponent<Engine.Rendering.Camera>().FieldOfView = 11.4f;
            eye.AddComponent<Game.Combat.CCamera>();
        }

        // The hits share x and y and alternate between two depths, -5 and -1, like the nearly
        // equal spots of a combo.
        var hit = new Vector3(3f, 1f, 0f);
        var numbers = new List<RectTransform>();
        for (int i = 0; i < 4; i++)
        {
            numbers.Add(RectTransform.Of(CGIndScreenManager.CreateNum(hit + new Vector3(0f, 0f, i % 2 == 0 ? -5f : -1f), -18, CGIndScreenManager.eATKINFOSTRING.NONE)!));
            // Three frames apart, so the earlier numbers are still in flight when the next one is
            // placed.
            Frames(3);
        }

        // Shown heights: the text settles a third larger than its box, and the flight raises it.
        float Shown(RectTransform r) => r.Transform.LocalPosition.Y + r.Transform.Find("pivot")!.LocalPosition.Y;
        for (int i = 1; i < numbers.Count; i++)
        {
            // A box 45 high grown by 1.3 is 58.5, so neighbours must stand at least 57.5 apart,
            // with one unit of tolerance.
            Assert.True(Shown(numbers[i]) - Shown(numbers[i - 1]) >= 45f * 1.3f - 1f, $"number {i} at {Shown(numbers[i])} covers number {i - 1} at {Shown(numbers[i - 1])}");
        }

        // The flight moves the pivot child and not the element, so this is still the place the
        // first number was given.
        float first = numbers[0].Transform.LocalPosition.Y;
        Frames(120);
        // Made at the depth of the first hit, so that both places can be compared directly.
        RectTransform later = RectTransform.Of(CGIndScreenManager.CreateNum(hit + new Vector3(0f, 0f, -5f), -18, CGIndScreenManager.eATKINFOSTRING.NONE)!);
        Frames(1);
        Assert.Equal(first, later.Transform.LocalPosition.Y, 1);
        Frames(60);
    }

    [Fact]
    public void With_six_numbers_open_the_oldest_goes_before_a_seventh_and_each_ends_with_its_flight()
    {
        for (int i = 0; i < 7; i++)
        {
            // The amounts give the texts "1" to "7", so the oldest number can be told by its text.
            // A frame between them lets each one open before the next is made.
            CGIndScreenManager.CreateNum(Vector3.Zero, -(i + 1), CGIndScreenManager.eATKINFOSTRING.NONE);
            Frames(1);
        }

        Frames(1);
        List<CGIndNumber> open = OpenNumbers();
        Assert.Equal(6, open.Count);
        Assert.DoesNotContain(open, n => n.NumText!.Value == "1");
        // The static count must agree with the numbers found in the scene, both here and after
        // they have landed.
        Assert.Equal(6, CGIndNumber.GetOpenCount(CGIndNumber.eTYPE.NUM));

        Frames(90);
        Assert.Empty(OpenNumbers());
        Assert.Equal(0, CGIndNumber.GetOpenCount(CGIndNumber.eTYPE.NUM));
    }

    [Fact]
    public void A_change_of_life_floats_its_number_when_asked_and_nothing_after_the_mission_is_cleared()
    {
        CChara victim = new GameObject("victim").AddComponent<CChara>();
        victim.m_Id = 1;
        var place = new Vector3(2f, 1f, 0f);

        // The third argument asks for the floating number. Both losses are added to the pending
        // life, -42 - 7 = -49, but just the first is shown.
        victim.AddLife(-42, true, true, place, CGIndScreenManager.eATKINFOSTRING.NONE);
        victim.AddLife(-7, true, false, place, CGIndScreenManager.eATKINFOSTRING.NONE);

        CGIndNumber number = Assert.Single(OpenNumbers());
        Assert.Equal("42", number.NumText!.Value);
        Assert.Equal(-49, victim.m_AddLife);

        CSceneManager.TryGetInstance()!.SetMissionClear();
        // Once the mission is cleared the call is refused whole: no number appears and the pending
        // life stays at -49.
        victim.AddLife(-5, true, true, place, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.Single(OpenNumbers());
        Assert.Equal(-49, victim.m_AddLife);
    }

    [Fact]
    public void A_finished_word_comes_back_as_the_next_number_with_its_backing_cleared_and_flies_again()
    {
        GameObject word = CGIndScreenManager.CreateAddEftString(Vector3.Zero, CEquipData.eADDEFF.ATKUP)!;
        Assert.Equal(new Color(0.3f, 0.5f, 1f, 1f), word.GetComponent<CGIndNumber>()!.BgImage!.Color);
        Frames(90);
        Assert.Empty(OpenNumbers());
        // The finished word is no longer found in the scene but has not been destroyed, so it can
        // be taken again.
        Assert.True(word.IsAlive);

        GameObject element = CGIndScreenManager.CreateNum(Vector3.Zero, -7, CGIndScreenManager.eATKINFOSTRING.NONE)!;
        CGIndNumber number = element.GetComponent<CGIndNumber>()!;
        // The same object returns as a number, so its type, text and backing colour must be set
        // anew; the backing is made transparent, or the word's blue would show behind the digits.
        Assert.Same(word, element);
        Assert.Equal(CGIndNumber.eTYPE.NUM, number.m_Type);
        Assert.Equal("7", number.NumText!.Value);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), number.BgImage!.Color);
        // Creating does not open the element: it opens and enters the count of its new type on the
        // next frame.
        Assert.False(number.IsOpen);

        Frames(1);
        Assert.True(number.IsOpen);
        Assert.Equal(1, CGIndNumber.GetOpenCount(CGIndNumber.eTYPE.NUM));
        Assert.Equal(0, CGIndNumber.GetOpenCount(CGIndNumber.eTYPE.STRING));
        // Twenty frames on it must still be flying; state left from the finished flight would end
        // it early.
        Frames(20);
        Assert.Single(OpenNumbers());
        Frames(90);
        Assert.Empty(OpenNumbers());
        Assert.Equal(0, CGIndNumber.GetOpenCount(CGIndNumber.eTYPE.NUM));
    }

    /// <summary>
    /// A number's flight leaves its text a third larger; the word that takes the element next has no scale of its own
    /// in its flight, so it would be drawn a third wider than its box, over what it was placed clear of.
    /// </summary>
    [Fact]
    public void A_finished_number_comes_back_as_the_next_word_at_the_word_size()
    {
        GameObject first = CGIndScreenManager.CreateNum(Vector3.Zero, -7, CGIndScreenManager.eATKINFOSTRING.NONE)!;
        Frames(20);
        // Confirms that the flight really changes the scale, as otherwise the check at the end
        // would pass without any reset.
        Assert.Equal(1.3f, first.Transform.Find("pivot")!.LocalScale.X, 3);
        Frames(90);
        Assert.Empty(OpenNumbers());

        GameObject word = CGIndScreenManager.CreateAttackInfoString(Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.BACKATTACK)!;
        Assert.Same(first, word);
        Frames(1);
        Assert.True(word.GetComponent<CGIndNumber>()!.IsOpen);
        Frames(20);
        // Read during the word's flight, so the scale was reset before or at its opening and not
        // after it.
        Assert.Equal(Vector3.One, word.Transform.Find("pivot")!.LocalScale);
    }

    /// <summary>A crowd's hits put dozens of numbers in flight at once; when they land all are kept, so the next burst makes none afresh.</summary>
    [Fact]
    public void A_burst_of_numbers_that_lands_together_comes_back_whole_as_the_next_burst()
    {
        const int burst = 40;
        var first = new HashSet<GameObject>();
        for (int i = 0; i < burst; i++)
        {
            // The whole burst is made without a frame in between, and at separate points.
            first.Add(CGIndScreenManager.CreateNum(new Vector3(i, 0f, 0f), -(i + 1), CGIndScreenManager.eATKINFOSTRING.NONE)!);
        }

        Frames(120);
        Assert.Empty(OpenNumbers());

        for (int i = 0; i < burst; i++)
        {
            // The amounts are one higher than in the first burst, so an element that kept its old
            // text would be noticed.
            GameObject again = CGIndScreenManager.CreateNum(new Vector3(i, 0f, 0f), -(i + 2), CGIndScreenManager.eATKINFOSTRING.NONE)!;
            Assert.Contains(again, first);
            Assert.Equal((i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), again.GetComponent<CGIndNumber>()!.NumText!.Value);
        }

        Frames(1);
        // Made within one frame, all 40 are open together, although numbers made a frame apart are
        // held to six. The limit is therefore no hard ceiling on this count.
        Assert.Equal(burst, CGIndNumber.GetOpenCount(CGIndNumber.eTYPE.NUM));
    }

    /// <summary>The hits of a combo land on nearly one spot: each new word stands above those still in flight.</summary>
    [Fact]
    public void Words_in_flight_at_one_spot_stack_upward_and_the_spot_is_free_again_once_they_land()
    {
        var at = new Vector3(1f, 1f, 0f);
        RectTransform first = RectTransform.Of(CGIndScreenManager.CreateAttackInfoString(at, CGIndScreenManager.eATKINFOSTRING.BACKATTACK)!);
        // Made in the same frame as the first, before either has opened, while the third comes a
        // frame later; stacking must work in both cases.
        RectTransform second = RectTransform.Of(CGIndScreenManager.CreateAttackInfoString(at, CGIndScreenManager.eATKINFOSTRING.BACKATTACK)!);
        Frames(1);
        RectTransform third = RectTransform.Of(CGIndScreenManager.CreateAttackInfoString(at, CGIndScreenManager.eATKINFOSTRING.BACKATTACK)!);
        Frames(1);

        float y = first.Transform.LocalPosition.Y, h = first.SizeDelta.Y;
        // The words have equal height, so a distance of one full height between their places keeps
        // them apart.
        Assert.True(second.Transform.LocalPosition.Y >= y + h, $"the second word at {second.Transform.LocalPosition.Y} covers the first at {y}");
        Assert.True(third.Transform.LocalPosition.Y >= second.Transform.LocalPosition.Y + h);

        Frames(120);
        RectTransform later = RectTransform.Of(CGIndScreenManager.CreateAttackInfoString(at, CGIndScreenManager.eATKINFOSTRING.BACKATTACK)!);
        Frames(1);
        // With the others landed, a new word gets the first one's place again and is not stacked
        // on elements that are gone.
        Assert.Equal(y, later.Transform.LocalPosition.Y, 3);
    }

    /// <summary>A back attack floats its word by the hit's number, both at nearly one spot: neither covers the other, whichever came first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_word_and_a_number_in_flight_at_one_spot_do_not_cover_each_other(bool numberFirst)
    {
        var at = new Vector3(1f, 1f, 0f);
        RectTransform MakeNumber() => RectTransform.Of(CGIndScreenManager.CreateNum(at, -184, CGIndScreenManager.eATKINFOSTRING.NONE)!);
        RectTransform MakeWord() => RectTransform.Of(CGIndScreenManager.CreateAttackInfoString(at, CGIndScreenManager.eATKINFOSTRING.BACKATTACK)!);
        RectTransform first = numberFirst ? MakeNumber() : MakeWord();
        Frames(2);
        RectTransform second = numberFirst ? MakeWord() : MakeNumber();
        Frames(1);

        // Shown places: the flight raises each, and a number settles a third larger than its box.
        float Shown(RectTransform r) => r.Transform.LocalPosition.Y + r.Transform.Find("pivot")!.LocalPosition.Y;
        // Half the height as shown: a number in a box 45 high grown by 1.3 reaches 29.25 from its
        // centre, while a word keeps half its box.
        float Half(RectTransform r) => r.SizeDelta.Y / 2f * (r.GameObject.GetComponent<CGIndNumber>()!.m_Type == CGIndNumber.eTYPE.NUM ? 1.3f : 1f);
        // The distance is taken without its sign because either one may stand above; it must reach
        // the two halves together, less one unit of tolerance.
        Assert.True(MathF.Abs(Shown(second) - Shown(first)) >= Half(first) + Half(second) - 1f,
            $"the second at {Shown(second)} covers the first at {Shown(first)}");
        Frames(120);
    }

    /// <summary>
    /// A word's flight shows its text well above its place, so a word made a little below an element in flight would
    /// cover it unless it is measured where it shows.
    /// </summary>
    [Theory]
    [InlineData(CGIndScreenManager.eATKINFOSTRING.NONE, 50f)]
    [InlineData(CGIndScreenManager.eATKINFOSTRING.CRITICAL, 60f)]
    public void A_word_made_just_below_a_number_in_flight_stands_clear_of_it(CGIndScreenManager.eATKINFOSTRING style, float below)
    {
        // The number goes first and the word is asked for 50 or 60 units below it. The critical
        // style has the larger box, 50 against 45 high, and grows further, so its row starts the
        // word lower.
        RectTransform number = RectTransform.Of(CGIndScreenManager.CreateNum(new Vector3(0f, 0f, 0f), -180, style)!);
        Frames(2);
        RectTransform word = RectTransform.Of(CGIndScreenManager.CreateAttackInfoString(new Vector3(0f, -below, 0f), CGIndScreenManager.eATKINFOSTRING.BACKATTACK)!);
        Frames(1);

        // Shown boxes: the flight moves each text off its place, and a number settles larger than its box.
        Rect Shown(RectTransform r, float scale)
        {
            Vector3 at = r.Transform.LocalPosition + r.Transform.Find("pivot")!.LocalPosition;
            // The shown point is the centre of the text, so the corner lies half the scaled size
            // to the left and below.
            return new Rect(at.X - (r.SizeDelta.X * scale / 2f), at.Y - (r.SizeDelta.Y * scale / 2f), r.SizeDelta.X * scale, r.SizeDelta.Y * scale);
        }

        // A critical number settles at 1.45 times its box, 50 x 1.45 = 72.5 high, and a plain one
        // at 1.3 times, 45 x 1.3 = 58.5.
        Rect n = Shown(number, style == CGIndScreenManager.eATKINFOSTRING.CRITICAL ? 1.45f : 1.3f), w = Shown(word, 1f);
        // Either side will do: the word may stand wholly above the number or wholly below it.
        Assert.True(w.YMin >= n.YMax || w.YMax <= n.YMin, $"the word's text at {w.YMin}..{w.YMax} covers the number at {n.YMin}..{n.YMax}");
        Frames(120);
    }

    /// <summary>
    /// Numbers and words over a field's canvas keep off the ammo tag and the notices beside the Warden and the labels
    /// naming points, standing above them (above where a rising label settles, and wherever their own flight would take
    /// them onto one), and keep their whole flight inside the screen when their text would run past an edge; one wholly off the
    /// screen stays there.
    /// </summary>
    [Theory]
    [InlineData("a number on the tag: above it", false, 0f, 0f, "above the tag")]
    [InlineData("a word on the tag: above it", true, 0f, 0f, "above the tag")]
    [InlineData("a word on the salvage notice: above it", true, 10f, -4f, "above the notice")]
    [InlineData("a word on a point's label still rising: above where it rises to", true, 0f, -20f, "above the label")]
    [InlineData("a number on a point's label: above it", false, 30f, 0f, "above the label")]
    [InlineData("a word left of a label that it would slide onto: above it", true, -180f, 0f, "above the label")]
    [InlineData("a word under a label that it would rise into: above it", true, 0f, -55f, "above the label")]
    [InlineData("a number past the right edge: inside it", false, 638f, 0f, "inside")]
    [InlineData("a word past the left edge: inside it", true, -630f, 0f, "inside")]
    [InlineData("a number at the top edge: its flight ends inside it", false, 0f, 350f, "inside")]
    [InlineData("a number at the bottom edge: inside it", false, 100f, -365f, "inside")]
    [InlineData("a number wholly past the right edge: where it was put", false, 900f, 0f, "where it was put")]
    public void Floating_text_keeps_off_what_trails_the_Warden_and_inside_the_screen(string layout, bool word, float x, float y, string stands)
    {
        GameObject canvas = World.Instantiate(World.Scenes.GetTemplate("hud/screencanvas")!);
        canvas.SetActive(true);
        Rect area = RectTransform.Of(canvas).Rect;
        CGIndBulletGauge tag = CGIndBulletGauge.Instance!;
        // With the component disabled, the tag stays at the place given on the next line and does
        // not follow anything.
        tag.Enabled = false;
        RectTransform.Of(tag.GameObject).Transform.LocalPosition = new Vector3(-46f, 0f, 0f);
        GameObject hand = tag.Transform.Find("base/barrett_1")!.GameObject;
        // The tag and the HUD notice are switched on just in the rows that name them, so each row
        // has one thing at most to keep off.
        hand.SetActive(stands == "above the tag");
        CGIndPlayerHUD.SetEnable(stands == "above the notice");
        CGIndPlayerHUD.OpenItem();
        Frames(20);
        GameObject notice = World.FindObject("PlayerHUD")!.Transform.Find("btl_item_indicator")!.GameObject;
        GameObject? label = null;
        if (stands == "above the label")
        {
            label = CGIndScreenManager.CreateAttention(Vector3.Zero, "Mind the vent.")!;
            // The label is put on the canvas first and placed after, since its local position is
            // measured from its parent.
            label.Transform.SetParent(canvas.Transform, false);
            label.Transform.LocalPosition = new Vector3(120f, -60f, 0f);
            Frames(2);
        }

        // The rows about the screen's edges have nothing to keep off and leave this null.
        GameObject? under = stands switch { "above the tag" => hand, "above the notice" => notice, "above the label" => label, _ => null };
        // Brings the obstacle into the canvas's own measure, so it can be compared with the text's
        // local position. The label already lies on this canvas, while the tag and the notice lie
        // on FollowCanvas. Without an obstacle the rectangle is empty with its centre at zero, so
        // x and y then count from the canvas's origin.
        Rect plate = under is null ? default
            : under == label ? ShareOf(RectTransform.Of(under), RectTransform.Of(canvas), area)
            : ShareOf(RectTransform.Of(under), RectTransform.Of(World.FindObject("FollowCanvas")!), area);
        // Fails early when the obstacle is hidden, as a text with nothing in its way would make
        // the row meaningless.
        Assert.True(under is null || under.ActiveInHierarchy, $"{layout}: nothing shows to keep off");

        GameObject element = word
            ? CGIndScreenManager.CreateString(Vector3.Zero, "Back attack", Color.White)!
            : CGIndScreenManager.CreateNum(Vector3.Zero, -180, CGIndScreenManager.eATKINFOSTRING.NONE)!;
        element.Transform.SetParent(canvas.Transform, false);
        // The offsets of the row are taken from the plate's centre, so they hold wherever the
        // plate happens to lie.
        element.Transform.LocalPosition = new Vector3(plate.Center.X + x, plate.Center.Y + y, 0f);
        CGIndNumber number = element.GetComponent<CGIndNumber>()!;
        Frames(1);

        Vector3 at = element.Transform.LocalPosition;
        // The flight in numbers: a number starts at its place, rises 24 and shows at 1.3 times its
        // box; a word starts 16 above its place, rises to 32 and keeps its size.
        float scale = word ? 1f : 1.3f, rise = word ? 32f : 24f, start = word ? 16f : 0f;
        // The width is that of the laid-out text with 4 units to spare, because the box may be
        // wider than the text; the height is that of the scaled box.
        float halfText = (number.NumText!.Layout.Width * scale / 2f) + 4f, half = RectTransform.Of(element).SizeDelta.Y * scale / 2f;
        if (stands == "where it was put")
        {
            // A text wholly off the screen is not pulled in, so its place must be exactly the one
            // asked for.
            Assert.Equal(new Vector3(x, y, 0f), at);
        }
        else if (under is not null)
        {
            // Measured at the start of the flight, its lowest point. A number needs its place
            // 29.25 above the plate's top, half of 45 x 1.3.
            Assert.True(at.Y + start - half >= plate.YMax, $"{layout}: the text's foot at {at.Y + start - half} lies on the plate up to {plate.YMax}");
        }
        else
        {
            Assert.True(area.Contains(new Vector2(at.X, at.Y)), $"{layout}: the text at {at}");
            // A word also slides 16 to the left in its flight, so its left side needs that much
            // more room.
            Assert.InRange(at.X - halfText - (word ? 16f : 0f), area.XMin, area.XMax);
            Assert.InRange(at.X + halfText, area.XMin, area.XMax);
            // The foot is checked where the flight starts and the top where it ends. For a number
            // the top lies 24 + 29.25 = 53.25 above its place.
            Assert.InRange(at.Y + start - half, area.YMin, area.YMax);
            Assert.InRange(at.Y + rise + half, area.YMin, area.YMax);
        }

        hand.SetActive(false);
        Frames(120);
    }

    /// <summary>A label naming a point by the screen's edge, or just past it, stands whole on screen; one that would lie wholly off it stays there.</summary>
    [Theory]
    [InlineData("its point by the left edge: whole inside", -630f, 0f, true)]
    [InlineData("its point by the right edge: whole inside", 600f, -100f, true)]
    [InlineData("its point by the top edge: whole inside", 0f, 350f, true)]
    [InlineData("its point just past the left edge: whole inside", -680f, 0f, true)]
    [InlineData("its point far past the left edge: where it was put", -800f, 0f, false)]
    public void A_label_by_the_edge_stands_whole_on_screen_while_any_of_it_would_show(string layout, float x, float y, bool inside)
    {
        GameObject canvas = World.Instantiate(World.Scenes.GetTemplate("hud/screencanvas")!);
        canvas.SetActive(true);
        GameObject label = CGIndScreenManager.CreateAttention(Vector3.Zero, "Mind the vent.")!;
        label.Transform.SetParent(canvas.Transform, false);
        label.Transform.LocalPosition = new Vector3(x, y, 0f);
        Frames(2);

        // The label's own rectangle is relative to its place, so adding the place gives its edges
        // on the canvas. The whole box has to fit, not just the text.
        Rect area = RectTransform.Of(canvas).Rect, own = RectTransform.Of(label).Rect;
        Vector3 at = label.Transform.LocalPosition;
        if (inside)
        {
            Assert.True(at.X + own.XMin >= area.XMin && at.X + own.XMax <= area.XMax && at.Y + own.YMin >= area.YMin && at.Y + own.YMax <= area.YMax,
                $"{layout}: the label spans {at.X + own.XMin}..{at.X + own.XMax} x {at.Y + own.YMin}..{at.Y + own.YMax}");
        }
        else
        {
            // Nothing of this label would show, so it is left exactly where it was put.
            Assert.Equal(new Vector3(x, y, 0f), at);
        }
    }

    [Fact]
    public void Status_words_show_the_single_kind_of_a_dual_boost_and_kinds_without_a_word_make_nothing()
    {
        GameObject boost = CGIndScreenManager.CreateAddEftString(Vector3.Zero, CEquipData.eADDEFF.DUALATKUP)!;
        CGIndNumber word = boost.GetComponent<CGIndNumber>()!;
        // The dual boost borrows both the word and the blue backing of the single attack boost.
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.SCREEN_STR_ATKUP), word.NumText!.Value);
        Assert.Equal(new Color(0.3f, 0.5f, 1f, 1f), word.BgImage!.Color);

        // Null is a normal answer for a kind without a word, so callers must expect it. MONEY has
        // a number style but no word.
        Assert.Null(CGIndScreenManager.CreateAddEftString(Vector3.Zero, CEquipData.eADDEFF.VAMPIRE));
        Assert.Null(CGIndScreenManager.CreateAddEftString(Vector3.Zero, CEquipData.eADDEFF.LIFERECOVER));
        Assert.Null(CGIndScreenManager.CreateAttackInfoString(Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.MONEY));
        Assert.NotNull(CGIndScreenManager.CreateAttackInfoString(Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.OVERKILL));
    }

    [Fact]
    public void With_the_hud_off_only_numbers_words_and_alerts_are_made()
    {
        // Switches the HUD off before anything is made, because the factory methods look at it
        // when they are called.
        _game.m_bUI = false;

        Assert.Null(CGIndScreenManager.CreateLandingArea(Vector3.Zero, 60f, 0f, false));
        Assert.Null(CGIndScreenManager.CreateAttention(Vector3.Zero, "Sluice"));
        Assert.Null(CGIndScreenManager.CreateFlag(Vector3.Zero, 3));
        Assert.Null(CGIndScreenManager.CreateFieldChange(new GameObject("exit").Transform));
        Assert.NotNull(CGIndScreenManager.CreateNum(Vector3.Zero, -3, CGIndScreenManager.eATKINFOSTRING.NONE));
        Assert.NotNull(CGIndScreenManager.CreateString(Vector3.Zero, "Weak", Color.White));
        // An alert may be made without an object to belong to, so null is passed for it.
        Assert.NotNull(CGIndScreenManager.CreateExclamation(null, Vector3.Zero, CGIndScreenManager.eINDID.EXCLAMATION));
    }

    [Fact]
    public void A_landing_ring_shows_after_its_delay_and_goes_after_its_time()
    {
        // The ring gets a time of 60 frames and a delay of 30, and the time starts after the
        // delay: it shows at about frame 30 and goes at about 30 + 60 = 90.
        CGIndLandingArea ring = CGIndScreenManager.CreateLandingArea(Vector3.Zero, 60f, 30f, false)!.GetComponent<CGIndLandingArea>()!;
        int shownAt = -1, goneAt = -1;
        for (int frame = 1; frame <= 120 && goneAt < 0; frame++)
        {
            Frames(1);
            // Records just the first frame on which the ring shows, and asks whether it is alive
            // before reading its state.
            if (shownAt < 0 && ring.IsAlive && ring.IsShown)
            {
                shownAt = frame;
            }

            if (!ring.IsAlive)
            {
                goneAt = frame;
            }
        }

        // The ranges leave a frame or two for the step on which the ring notices that its time has
        // passed.
        Assert.InRange(shownAt, 30, 31);
        Assert.InRange(goneAt, 90, 92);
    }

    [Fact]
    public void Spending_a_switch_lowers_its_flags_and_those_without_an_id()
    {
        CGIndFlag five = CGIndScreenManager.CreateFlag(Vector3.Zero, 5)!.GetComponent<CGIndFlag>()!;
        // An id of -1 marks a flag that belongs to no particular switch.
        CGIndFlag any = CGIndScreenManager.CreateFlag(Vector3.Zero, -1)!.GetComponent<CGIndFlag>()!;
        CGIndFlag other = CGIndScreenManager.CreateFlag(Vector3.Zero, 6)!.GetComponent<CGIndFlag>()!;
        Frames(2);

        // Spending switch 5 sends its own flag and the one without an id to EXIT, while the flag
        // of switch 6 stays in MAIN.
        CGIndFlag.SetEanble(false, 5);
        Frames(1);

        Assert.Equal(CGIndFlag.eSTEP.EXIT, five.Step);
        Assert.Equal(CGIndFlag.eSTEP.EXIT, any.Step);
        Assert.Equal(CGIndFlag.eSTEP.MAIN, other.Step);
    }

    /// <summary>
    /// The offset depends on the trigger's turn: at 270 degrees the arrow of a trigger at (10, 2)
    /// stands at (10, 6), and at 0 degrees at (8.35, 4.25), mirrored to the other side at 180. A
    /// turn of 45 degrees gets no offset, so the arrow stands on the trigger itself.
    /// </summary>
    [Theory]
    [InlineData(270f, 0f, 4f)]
    [InlineData(0f, -1.65f, 2.25f)]
    [InlineData(180f, 1.65f, 2.25f)]
    [InlineData(45f, 0f, 0f)]
    public void An_exit_arrow_stands_by_its_trigger_as_the_trigger_is_turned(float turn, float x, float y)
    {
        var exit = new GameObject("exit");
        exit.Transform.Position = new Vector3(10f, 2f, 0f);
        exit.Transform.Rotation = Quaternion.Euler(0f, 0f, turn);

        GameObject arrow = CGIndScreenManager.CreateFieldChange(exit.Transform)!;

        // Compared by distance with a small tolerance, since the place comes from float
        // arithmetic.
        Assert.True((arrow.Transform.Position - new Vector3(10f + x, 2f + y, 0f)).Magnitude < 1e-4f);
    }
}
