/*
 * Shows the engine's UI widgets on one canvas in four columns, for trying them by hand. Build
 * makes the canvas and a status label, then passes a small Say callback to the builders whose
 * widgets report events, so their listeners need no reference to the label. Column panels hold no
 * children: widgets sit on the root in canvas coordinates, or inside another widget of their
 * column. Some tweens run on game time and others on real time, and the pause button makes the
 * difference visible. ShowToast finds its layer by the name given in Build.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Dev;

/// <summary>
/// The development scene "ui-gallery": every UI widget of the engine on one canvas, texts in the four
/// languages, a running tween sequence, a named armature animation and buttons that play sounds.
/// Layout numbers are canvas units (1920x1080, y up, origin at the centre).
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "ui-gallery";

    /// <summary>
    /// Centres are 480 apart and panels 460 wide (ColumnWidth + 20), which leaves gaps of 20; the
    /// outer panels end at x = -950 and 950, just inside the canvas edges at 960.
    /// </summary>
    private const float ColumnA = -720, ColumnB = -240, ColumnC = 240, ColumnD = 720;
    private const float HeadingY = 430, ColumnWidth = 440;

    private static readonly Color Panel = new(34, 38, 52, 255);
    private static readonly Color Heading = new(255, 209, 102, 255);
    private static readonly Color Soft = new(200, 206, 222, 255);
    private static readonly Color Accent = new(239, 71, 111, 255);
    private static readonly Color Teal = new(6, 214, 160, 255);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var canvas = UIBuilder.Canvas();
        var root = canvas.RectTransform;
        // The window is cleared to a dark grey already; a full-screen background image would only add overdraw.
        var status = UIBuilder.Label(root, "Status", "Click, drag, scroll and type: events show here.", new Vector2(0, 480), new Vector2(1800, 50), 30, Soft);
        void Say(string what) => status.Text = what;

        // The builders place their widgets at fixed coordinates and share nothing but the root and
        // Say, so a column can be changed without touching the others.
        BuildImages(root);
        BuildTexts(root, Say);
        BuildControls(root, runtime, Say);
        BuildLists(root, Say);
        BuildTitleTween(root, runtime);

        // ShowToast searches the root for this name, so a rename here must be made there too.
        var toast = UIBuilder.Fill(root, "ToastUI");
        toast.GameObject.Tag = "ToastUI";
        runtime.Audio.Music.Play("MainBackgroundSong");
    }

    /// <summary>
    /// Returns the root it was given, not the panel, so callers add the column's x to their
    /// positions themselves. Call it before adding widgets, so that the panel comes first among
    /// them.
    /// </summary>
    private static RectTransform Column(RectTransform root, string name, float x, string title)
    {
        // Centred at -40 and 940 high, the panel spans y = -510 to 430, so the heading at HeadingY
        // straddles its top edge.
        var column = UIBuilder.Image(root, name, new Vector2(x, -40), new Vector2(ColumnWidth + 20, 940), Panel, ImageShape.RoundedRectangle);
        column.CornerRadius = 18;
        UIBuilder.Label(root, name + "Title", title, new Vector2(x, HeadingY), new Vector2(ColumnWidth, 50), 38, Heading);
        return root;
    }

    private static void BuildImages(RectTransform root)
    {
        Column(root, "Images", ColumnA, "Images · 图像");
        var shapes = new[] { ImageShape.Rectangle, ImageShape.RoundedRectangle, ImageShape.Ellipse, ImageShape.Triangle, ImageShape.Star };
        var colours = new[] { Accent, Teal, new Color(17, 138, 178, 255), Heading, new Color(155, 93, 229, 255) };
        // Five shapes in steps of 88 run from ColumnA - 176 to ColumnA + 176, centred on the
        // column, with gaps of 16 between widths of 72.
        for (var i = 0; i < shapes.Length; i++)
            UIBuilder.Image(root, "Shape" + i, new Vector2(ColumnA - 176 + i * 88, 350), new Vector2(72, 72), colours[i], shapes[i]).CornerRadius = 18;

        var sprite = root.GameObject.Runtime.UI.Sprites.Get("UIGallery/badge");
        var plain = UIBuilder.Image(root, "Sprite", new Vector2(ColumnA - 140, 220), Vector2.Zero, Color.White);
        plain.Sprite = sprite;
        // Takes the size from the sprite, in place of the zero size given above.
        plain.SetNativeSize();
        var grey = UIBuilder.Image(root, "SpriteGrey", new Vector2(ColumnA, 220), new Vector2(128, 128), Color.White);
        grey.Sprite = sprite;
        grey.Grey = true;
        var mirrored = UIBuilder.Image(root, "SpriteMirrored", new Vector2(ColumnA + 140, 220), new Vector2(128, 128), Color.White);
        mirrored.Sprite = sprite;
        // A negative x scale flips the picture left to right without a second sprite.
        mirrored.Transform.LocalScale = new Vector2(-1, 1);
        mirrored.Transform.LocalRotation = 15;
        UIBuilder.Label(root, "SpriteCaption", "native · grey · mirrored + rotated", new Vector2(ColumnA, 130), new Vector2(ColumnWidth, 34), 24, Soft);

        var track = UIBuilder.Image(root, "FillTrack", new Vector2(ColumnA, 70), new Vector2(400, 36), new Color(60, 64, 80, 255), ImageShape.RoundedRectangle);
        track.CornerRadius = 18;
        // A child of the track at offset zero and of the same size and radius, so a full bar
        // covers the track exactly.
        var bar = UIBuilder.Image(track.RectTransform, "Fill", Vector2.Zero, new Vector2(400, 36), Teal, ImageShape.RoundedRectangle);
        bar.CornerRadius = 18;
        bar.FillMethod = FillMethod.Horizontal;
        // Runs without end (-1 loops); Yoyo plays it backwards every second time, so filling and
        // emptying take 4 seconds together.
        bar.FillTo(1f, 2f).From(0f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var vertical = UIBuilder.Image(root, "FillVertical", new Vector2(ColumnA - 140, -60), new Vector2(60, 150), Accent, ImageShape.RoundedRectangle);
        vertical.FillMethod = FillMethod.Vertical;
        // Starts from 0.1, so this bar does not empty completely on its way back.
        vertical.FillTo(1f, 1.6f).From(0.1f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        var radial = UIBuilder.Image(root, "FillRadial", new Vector2(ColumnA, -60), new Vector2(140, 140), Heading, ImageShape.Ellipse);
        radial.FillMethod = FillMethod.Radial;
        radial.FillOrigin = FillOrigin.Top;
        // Without Yoyo each loop starts again from empty, like a clock hand. Real time keeps it
        // turning while the pause button holds game time, when the two bars beside it stop.
        radial.FillTo(1f, 3f).From(0f).SetEase(Ease.Linear).SetLoops(-1).SetRealTime();
        var radialSprite = UIBuilder.Image(root, "FillRadialSprite", new Vector2(ColumnA + 140, -60), new Vector2(128, 128), Color.White);
        radialSprite.Sprite = sprite;
        radialSprite.FillMethod = FillMethod.Radial;
        radialSprite.FillAmount = 0.7f;
        UIBuilder.Label(root, "FillCaption", "fills: bar, vertical, radial (real time)", new Vector2(ColumnA, -160), new Vector2(ColumnWidth, 34), 24, Soft);

        var mask = UIBuilder.Image(root, "RectMask", new Vector2(ColumnA, -330), new Vector2(380, 220), new Color(50, 54, 72, 255));
        mask.GameObject.AddComponent<RectMask>();
        // The star is meant to be cut: it reaches from -230 to 110 across and from -190 to 150
        // upwards, while the mask ends at 190 to either side and at 110 above and below.
        var big = UIBuilder.Image(mask.RectTransform, "Clipped", new Vector2(-60, -20), new Vector2(340, 340), new Color(17, 138, 178, 255), ImageShape.Star);
        big.Transform.RotateTo(360, 8f).SetEase(Ease.Linear).SetLoops(-1);
        // With wrapping off the text stays on one line, in a box that runs to x = 320, so the
        // mask's edge at 190 can cut it.
        UIBuilder.Label(mask.RectTransform, "ClippedText", "Rect mask clips this text and the star 矩形遮罩", new Vector2(60, 40), new Vector2(520, 60), 32, Color.White, TextAnchor.MiddleLeft).Wrap = false;
    }

    private static void BuildTexts(RectTransform root, Action<string> say)
    {
        Column(root, "Texts", ColumnB, "Texts · 文字 · テキスト");
        // Fixed texts, one per language, so that the glyphs of the four languages show together
        // whatever language is current.
        string[] lines =
        {
            "简体中文：欢迎来到决斗场！",
            "繁體中文：歡迎來到決鬥場！",
            "English: Welcome, fighter!",
            "日本語：決闘場へようこそ！",
        };
        for (var i = 0; i < lines.Length; i++)
            UIBuilder.Label(root, "Language" + i, lines[i], new Vector2(ColumnB, 360 - i * 58), new Vector2(ColumnWidth - 20, 54), 30, Color.White, TextAnchor.MiddleLeft);

        var outline = UIBuilder.Label(root, "Outline", "Outline 描边", new Vector2(ColumnB - 105, 110), new Vector2(210, 60), 32, Heading);
        outline.Wrap = false;
        outline.Effect = TextEffect.Outline;
        outline.EffectColor = new Color(120, 40, 0, 255);
        outline.EffectDistance = new Vector2(3, 3);
        var shadow = UIBuilder.Label(root, "Shadow", "Shadow 阴影", new Vector2(ColumnB + 115, 110), new Vector2(210, 60), 32, Color.White);
        shadow.Wrap = false;
        shadow.Effect = TextEffect.Shadow;
        shadow.EffectDistance = new Vector2(4, 4);
        // The colour tags tint just the words they enclose; the rest keeps the label's white.
        UIBuilder.Label(root, "Rich", "Gold <color=#FFD166>+120</color>, keys <color=#06D6A0>×3</color>, 段位 <color=#EF476F>王者</color>", new Vector2(ColumnB, 40), new Vector2(ColumnWidth - 20, 54), 30, Color.White);
        // Mixes text with and without spaces to show both ways of breaking a line within the
        // 400-unit width.
        var para = UIBuilder.Label(root, "Wrapped", "Wrapped and centred: a long line breaks at spaces, and 中文或日本語の文章は文字の間で折り返します。", new Vector2(ColumnB, -90), new Vector2(ColumnWidth - 40, 160), 30, Soft);
        para.LineSpacing = 1.1f;

        UIBuilder.Label(root, "ArmatureCaption", "Named animation \"star\" (click it)", new Vector2(ColumnB, -210), new Vector2(ColumnWidth, 34), 26, Soft);
        var host = UIBuilder.Node(root, "GoButton", new Vector2(ColumnB, -330), new Vector2(300, 120));
        var hit = host.GameObject.AddComponent<Image>();
        // Alpha 0 gives the button an image to be clicked on without hiding the animation.
        hit.Color = new Color(0, 0, 0, 0);
        var armature = Armature.Show(host.GameObject, "star", "waitjianti", "waitjianti", 0);
        var button = host.GameObject.AddComponent<Button>();
        var languages = new[] { "jianti", "fanti", "yingwen", "riwen" };
        // Shared by the click and the completion handlers below: the click advances it, and the
        // completion reads it to choose the matching wait animation.
        var next = 0;
        button.OnClick.AddListener(() =>
        {
            // Advances before playing, so the first click plays "actionfanti", not "actionjianti";
            // after "riwen" the modulo returns to "jianti".
            next = (next + 1) % languages.Length;
            Armature.Show(host.GameObject, "star", "action" + languages[next]);
        });
        // Attached once, to the instance returned by the first Show. It keeps working only as long
        // as later Show calls on this host go on using that same armature.
        armature.Completed.AddListener(name =>
        {
            // Lets through only the click animations. Without this test a completed wait animation
            // would be reported and would start itself again.
            if (!name.StartsWith("action", StringComparison.Ordinal)) return;
            say($"Animation \"{name}\" completed");
            var wait = "wait" + languages[next];
            Armature.Show(host.GameObject, "star", wait, wait, 0);
        });
    }

    private static void BuildControls(RectTransform root, GameRuntime runtime, Action<string> say)
    {
        Column(root, "Controls", ColumnC, "Controls · 控件");
        var play = UIBuilder.Button(root, "PlaySound", "Play sound", new Vector2(ColumnC - 108, 370), new Vector2(200, 70));
        play.OnClick.AddListener(() =>
        {
            runtime.Audio.Effects.Play("click");
            say("Button: played \"click\"");
        });
        var error = UIBuilder.Button(root, "ErrorSound", "Error sound", new Vector2(ColumnC + 108, 370), new Vector2(200, 70), Accent);
        error.OnClick.AddListener(() =>
        {
            runtime.Audio.Effects.Play("Error");
            say("Button: played \"Error\"");
        });
        var disabled = UIBuilder.Button(root, "Disabled", "Disabled", new Vector2(ColumnC - 108, 285), new Vector2(200, 70));
        disabled.Interactable = false;
        // The listener is a check on Interactable: its message should not appear, and seeing it
        // means a disabled button still takes clicks.
        disabled.OnClick.AddListener(() => say("A disabled button was clicked (a fault)"));
        var toast = UIBuilder.Button(root, "ShowToast", "Show toast", new Vector2(ColumnC + 108, 285), new Vector2(200, 70), new Color(17, 138, 178, 255));
        toast.OnClick.AddListener(() => ShowToast(root, "Toast: rises on real time 提示"));

        // Held by the click handler's closure and used as the state: null means game time runs,
        // otherwise it is the hold that must be released to resume.
        PauseHold? hold = null;
        var pause = UIBuilder.Button(root, "Pause", "Pause game time", new Vector2(ColumnC, 200), new Vector2(416, 70), new Color(90, 96, 120, 255));
        var caption = pause.GetComponentInChildren<Label>()!;
        pause.OnClick.AddListener(() =>
        {
            if (hold is null)
            {
                hold = runtime.Time.Hold("ui-gallery");
                caption.Text = "Resume game time";
                say("Game time paused: buttons and real-time tweens go on");
            }
            else
            {
                hold.Release();
                // Must be cleared after the release, or the next click would release the same hold
                // again instead of pausing.
                hold = null;
                caption.Text = "Pause game time";
                say("Game time runs");
            }
        });

        // The toggles below are children of the root, not of this node; what ties them together is
        // the group reference passed to each one.
        var group = UIBuilder.Node(root, "Difficulty", new Vector2(ColumnC, 60), new Vector2(420, 180)).GameObject.AddComponent<ToggleGroup>();
        string[] levels = { "Easy 简单", "Normal 普通", "Hard 困難" };
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            // i == 1 makes "Normal" the level that is on at the start. Rows step down by 62, from
            // y = 110 to -14.
            var t = UIBuilder.Toggle(root, "Level" + i, level, new Vector2(ColumnC - 20, 110 - i * 62), 380, group, i == 1);
            // A switch of level also changes the toggle that goes off; ignoring that change leaves
            // one message per choice.
            t.OnValueChanged.AddListener(on => { if (on) say($"Toggle group: {level}"); });
        }
        var mute = UIBuilder.Toggle(root, "MuteMusic", "Mute music 静音", new Vector2(ColumnC - 20, -100), 380);
        mute.OnValueChanged.AddListener(on =>
        {
            // Muting silences the music but does not stop it, so it is heard further on, not from
            // its start, when unmuted.
            runtime.Audio.Music.Mute = on;
            say(on ? "Music muted, still playing" : "Music audible again");
        });

        // The limit of 12 stands in the hint, in this argument and in the message below, so change
        // all three together.
        var name = UIBuilder.InputField(root, "Name", "Name (12 characters)", new Vector2(ColumnC, -200), new Vector2(416, 70), InputLineType.SingleLine, 12);
        // Counts with the input field's own method and not text.Length, which counts UTF-16 units
        // and would give 2 for a character outside the basic plane.
        name.OnEndEdit.AddListener(text => say($"Name: {text} ({InputField.CountCharacters(text)}/12)"));
        var note = UIBuilder.InputField(root, "Note", "Multi-line note, up to 60 characters", new Vector2(ColumnC, -340), new Vector2(416, 170), InputLineType.MultiLine, 60, 30);
        // Reports on each change while typing, where the name field above reports at the end of
        // editing; the limit of 60 is likewise repeated in the hint and the call.
        note.OnValueChanged.AddListener(text => say($"Note: {InputField.CountCharacters(text)}/60 characters"));
    }

    private static void BuildLists(RectTransform root, Action<string> say)
    {
        Column(root, "Lists", ColumnD, "Lists and masks · 列表");
        var scroll = UIBuilder.ScrollView(root, "Scroll", new Vector2(ColumnD, 220), new Vector2(416, 360), out var content);
        for (var i = 1; i <= 15; i++)
        {
            // Copied for the closure: after the loop the shared i is 16, and each row would report
            // that number.
            var row = i;
            // Position and width are zero because the scroll view's content is left to place and
            // stretch the rows; only the height of 64 is set here.
            var b = UIBuilder.Button(content, "Row" + i, $"Row {i} · 第{i}行", Vector2.Zero, new Vector2(0, 64), i % 2 == 0 ? new Color(58, 110, 196, 255) : new Color(76, 92, 140, 255), 30);
            b.OnClick.AddListener(() => say($"Scroll view: row {row} clicked"));
        }
        scroll.OnValueChanged.AddListener(_ => { });

        UIBuilder.Label(root, "OverlayCaption", "Inverted mask: only the hole takes touches", new Vector2(ColumnD, -8), new Vector2(ColumnWidth, 34), 24, Soft);
        // Positions below are relative to this stage, so the overlay example can be moved as a
        // whole.
        var stage = UIBuilder.Node(root, "OverlayStage", new Vector2(ColumnD, -150), new Vector2(416, 220));
        // Spans x = -185 to -15, left of the hole, whose left edge is at -20 but whose lower edge
        // at -5 lies above this button's top at -15, so the two do not overlap.
        var covered = UIBuilder.Button(stage, "Covered", "Covered", new Vector2(-100, -50), new Vector2(170, 70), Accent, 30);
        covered.OnClick.AddListener(() => say("The covered button was clicked (a fault)"));
        var open = UIBuilder.Button(stage, "InHole", "In the hole", new Vector2(90, 40), new Vector2(200, 70), Teal, 30);
        open.OnClick.AddListener(() => say("Button in the hole clicked through the overlay"));
        // Same centre as the "In the hole" button and larger by 10 on each side, so that button
        // lies wholly inside. Move the two together.
        var hole = UIBuilder.Node(stage, "Hole", new Vector2(90, 40), new Vector2(220, 90));
        hole.GameObject.AddComponent<RectMask>();
        hole.GameObject.AddComponent<PassThroughRegion>();
        // The overlay is a child of the hole, so its offset is the hole's position negated: that
        // puts it back on the stage's centre, where 416 by 220 covers the stage. Moving the hole
        // means changing this offset too.
        var dark = UIBuilder.Node(hole, "Overlay", new Vector2(-90, -40), new Vector2(416, 220)).GameObject.AddComponent<Image>();
        dark.Color = new Color(0, 0, 0, 190);
        // Turns the parent's mask round: the dark image shows outside the hole and is cut away
        // inside it.
        dark.InvertMask = true;

        var groupNode = UIBuilder.Image(root, "Group", new Vector2(ColumnD, -380), new Vector2(416, 120), new Color(155, 93, 229, 255), ImageShape.RoundedRectangle);
        var group = groupNode.GameObject.AddComponent<CanvasGroup>();
        UIBuilder.Label(groupNode.RectTransform, "GroupText", "Canvas group alpha 透明度", Vector2.Zero, new Vector2(400, 100), 32, Color.White);
        // Fades the group and not the image, so the label inside goes down to 0.25 and back
        // together with its background.
        group.FadeTo(0.25f, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A square in the title bar running a looped sequence on game time (it stops while paused).</summary>
    private static void BuildTitleTween(RectTransform root, GameRuntime runtime)
    {
        var square = UIBuilder.Image(root, "TweenSquare", new Vector2(-860, 480), new Vector2(40, 40), Teal, ImageShape.RoundedRectangle);
        square.CornerRadius = 8;
        var rect = square.RectTransform;
        // Append starts a step after the previous one and Join runs alongside it, so one round
        // takes 0.8 + 0.3 + 0.3 + 0.8 + 0.3 + 0.25 + 0.25 = 3 seconds. The steps end at the
        // starting position, angle, scale, colour and alpha, so the loop restarts without a jump.
        runtime.Tweens.Sequence()
            .Append(rect.AnchorPosXTo(-700, 0.8f).SetEase(Ease.OutBack))
            .Join(square.Transform.RotateTo(180, 0.8f).SetEase(Ease.OutQuad))
            .Append(square.Transform.ScaleTo(1.5f, 0.3f).SetEase(Ease.OutElastic))
            .Join(square.ColorTo(Accent, 0.3f))
            .AppendInterval(0.3f)
            .Append(rect.AnchorPosXTo(-860, 0.8f).SetEase(Ease.InOutQuint))
            .Join(square.Transform.RotateTo(0, 0.8f))
            .Append(square.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.InQuad))
            .Join(square.ColorTo(Teal, 0.3f))
            .Append(square.FadeTo(0.3f, 0.25f).SetEase(Ease.InSine))
            .Append(square.FadeTo(1f, 0.25f).SetEase(Ease.OutSine))
            .SetLoops(-1);
        var spinner = UIBuilder.Image(root, "RealTimeSpinner", new Vector2(880, 480), new Vector2(40, 40), Heading, ImageShape.Star);
        // The real-time counterpart of the square: it keeps spinning while game time is paused.
        spinner.Transform.RotateTo(-360, 2f).SetEase(Ease.Linear).SetLoops(-1).SetRealTime();
    }

    private static void ShowToast(RectTransform root, string text)
    {
        // Uses the layer made in Build, or the root itself when there is none, so a toast still
        // appears.
        var layer = root.Transform.Find("ToastUI")?.GameObject.GetComponent<RectTransform>() ?? root;
        var box = UIBuilder.Image(layer, "Toast", new Vector2(0, -300), new Vector2(700, 80), new Color(0, 0, 0, 200), ImageShape.RoundedRectangle);
        box.CornerRadius = 40;
        // Lets clicks pass through the toast to the widgets it covers while rising.
        box.RaycastTarget = false;
        UIBuilder.Label(box.RectTransform, "Text", text, Vector2.Zero, new Vector2(680, 70), 34, Color.White);
        // Rises from -300 to -120 in one second and then destroys its own object, label included.
        // Real time matters: on game time a toast opened during a pause would hang there until the
        // game resumed.
        box.RectTransform.AnchorPosYTo(-120, 1f).SetEase(Ease.OutQuint).SetRealTime().OnComplete(() => box.GameObject.Destroy());
    }
}
