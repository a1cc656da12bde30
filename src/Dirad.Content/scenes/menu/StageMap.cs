/*
 * Builds the stage map once for the menu and registers a template for further entries. Build makes
 * the sliding panel, the animated star counter and a scrolled grid, then hands the grid, its
 * transform and the scroll view to the PlayButton on the holder, which it returns. Both Build and
 * the template get their rows from Entry, so a change there reaches the listed stages and the
 * later ones alike.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The stage map "CheckpointHolder": a panel that slides up over the menu with the star counter,
/// the list "Checkpoints" of stages 1 to 25 (stage 1 free, the others locked until reached) and
/// the way back; stages past 25 come from the template "CheckpointX".
/// </summary>
public static class StageMap
{
    public const string TemplatePath = ResourcePaths.CheckpointX;
    const int Order = 52;
    const float ViewTop = 250, ViewHeight = 630;
    static readonly Vector2 Cell = new(440, 92);
    static readonly Color LockedTint = new(0.5f, 0.55f, 0.66f);

    public static void Register(World world) => world.Resources.Register(TemplatePath, () =>
    {
        // Stage 0 is only a placeholder: not being 1, it gets the priced layout and a
        // StartSceneFromCheckpoint of its own, and with no map passed it depends on nothing in the
        // scene.
        var entry = Entry(null, 0, locked: false);
        entry.Name = TemplatePath;
        return entry;
    });

    public static PlayButton Build(SceneObject canvas)
    {
        var anim = MenuKit.SlidingPanel("CheckpointHolder", canvas);
        var holder = anim.Parent!;
        var map = holder.AddComponent<PlayButton>();
        ScreenKit.Panel(anim, 0, -10, 520, 900, Order);
        ScreenKit.Title(anim, "MapTitle", 372, "STAGES", 52).SortingOrder = Order + 2;

        var counter = Ui.Node("AnimationHolder", Ui.Node("StarsCheckpoint", anim, -120, 300));
        var stars = Ui.Node("StarsNumber", counter);
        MenuKit.StarPill(stars, "StarsNumberCheckpointText", -30, 0, Order + 2);
        var idle = new AnimationClip("Idle").Scale("", (0f, 1f));
        var shake = new AnimationClip(ClipNames.HangarNoStars)
            .Scale("", (0f, 1f), (0.08f, 1.2f), (0.2f, 0.92f), (0.32f, 1f))
            .Rotate("", (0f, 0f), (0.06f, 8f), (0.14f, -8f), (0.22f, 5f), (0.3f, 0f));
        var animator = counter.AddComponent<Animator>();
        animator.UnscaledTime = true;
        // The shake plays once and falls back to Idle, whose single key holds the scale at 1.
        animator.Controller = new AnimatorController("StarsCheckpoint").State("Idle", idle).State(ClipNames.HangarNoStars, shake).Default("Idle")
            .TransitionOnEnd("HangarNoStars", "Idle");

        MenuKit.IconButton(anim, "CloseMapButton", 196, 370, "UI/Close", 80, Order + 2, "UI/Button")
            .Calls(holder, nameof(PlayButton.CloseCheckpointMenu));

        // The centre is derived from the top edge: 250 - 630 / 2 = -65, so the view spans 250 down
        // to -380. The list sits half a height up, at that top edge, and its grid is aligned to
        // the top.
        var viewport = Ui.Image("CheckpointScroll", anim, 0, ViewTop - ViewHeight / 2, 460, ViewHeight, Color.Clear, order: Order + 1);
        var list = Ui.Node(ObjectNames.Menu.Checkpoints, viewport.GameObject, 0, ViewHeight / 2);
        var grid = list.AddComponent<GridLayout>();
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(0, 12);
        grid.Alignment = new Vector2(0.5f, 1f);
        for (int stage = 1; stage <= PlayButton.SceneEntries; stage++) Entry(list, stage, locked: stage > 1, holder);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = list.Transform;
        // Measured only after the loop has added the entries, so that the height can take them in;
        // the extra 20 leaves room past the last row.
        scroll.ContentSize = new Vector2(Cell.X, grid.PreferredSize.Y + 20);
        map.gridLayout = grid;
        map.scrollContent = list.Transform;
        map.scrollRect = scroll;
        return map;
    }

    /// <summary>One stage: the button with its picture, child 0 the title, child 1 the price, child 2 the lock.</summary>
    static SceneObject Entry(SceneObject? list, int stage, bool locked, SceneObject? map = null)
    {
        var face = Ui.Image("Checkpoint" + stage, list, 0, 0, Cell.X, Cell.Y, locked ? LockedTint : Color.White, Sprites.Get("UI/ButtonBlue"), Order + 2);
        var entry = face.GameObject;
        var title = Ui.Label("StageTitle", entry, -70, 6, "STAGE " + stage, 38, locked ? LockedTint : Color.White, Order + 4);
        title.Size = new Vector2(260, 50);
        bool free = stage == 1;
        var price = Ui.Label("Price", entry, free ? 150 : 118, 6, free ? "FREE" : CheckpointRun.Price(stage).ToString(), 30, Color.White, Order + 4);
        price.Size = new Vector2(free ? 140 : 96, 44);
        if (!free)
        {
            price.Align = TextAlign.Left;
            // With the pivot on the left edge the digits start at a fixed x and grow rightwards,
            // away from the star.
            price.Pivot = new Vector2(0, 0.5f);
            // A child of the price, so it hides along with it and leaves the entry's own child
            // order untouched.
            Ui.Image("PriceStar", price.GameObject, -20, 0, 34, 34, Color.White, Sprites.Get("UI/StarIcon"), Order + 4);
        }
        // Price and lock share the right side of the button, and the same flag shows exactly one
        // of them.
        price.GameObject.SetActive(!locked);
        Ui.Image("Lock", entry, 150, 8, 46, 54, Color.White, Sprites.Get("UI/Lock"), Order + 5).GameObject.SetActive(locked);

        var button = entry.AddComponent<Button>();
        button.Interactable = !locked;
        // LockedTint already darkens a locked entry, so the disabled state adds no tint of its
        // own.
        button.DisabledColor = Color.White;
        // Stage 1 starts through the map itself; any other entry carries its stage number in its
        // own component and calls that.
        if (stage == 1 && map != null) button.Calls(map, nameof(PlayButton.StartLoadingScreenAnimation));
        else
        {
            entry.AddComponent<StartSceneFromCheckpoint>().startingStage = stage;
            button.Calls(entry, nameof(StartSceneFromCheckpoint.ContinueFromStage));
        }
        return entry;
    }
}
