/*
 * Opens and closes windows over registered assets and follows what each window's mediator is told
 * and how its window looks. The constructor registers the settings, the root and one page layout
 * under several names. The class itself is the instantiator that pairs a window with its mediator,
 * and Manager() joins it to the transition under test. Lists of active windows run from the bottom
 * of the stack up. Slow transitions are completed by Finish, which runs frames until the task is
 * done.
 */
using Brinefall.Framework;
using Brinefall.Framework.Loading;
using Brinefall.Framework.Windows;

namespace Brinefall.Tests;

public sealed class WindowStackTests : IDisposable, IMediatorInstantiator
{
    private readonly TestApp _app = new();

    public WindowStackTests()
    {
        var bounce = new TransitionSettings(0.5f, Ease.OutBack);
        Assets.Register(
            "UI/WindowSettings",
            () =>
                new WindowSettingsSo
                {
                    defaultSettings = new() { bouncedOpen = bounce, bouncedClose = bounce },
                }
        );
        Assets.Register("UI/UIRoot", () => new UiNode("Root").Add<Canvas>());
        // The keys are mediator names with MediatorUI taken off. Missing is left out, so
        // MissingMediatorUI has no window to load.
        foreach (var name in new[] { "Page", "Logged", "DerivedLogged", "Refused" })
            Assets.Register(
                $"UI/{name}",
                () =>
                {
                    var node = new UiNode("Page") { Size = new Vector2(800, 600) };
                    node.Add<UiButton>();
                    node.Add(new PageButton { configuration = { action = DayOfWeek.Friday } });
                    return node.Add(new PageWindow { canvasGroup = node.Add<CanvasGroup>() });
                }
            );
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Null for RefusedMediatorUI plays the case of a window that was made but got no mediator. The
    /// other mediators are created by reflection and need a constructor that takes the window
    /// alone.
    /// </summary>
    TMediator? IMediatorInstantiator.Instantiate<TMediator>(WindowUI windowUI)
        where TMediator : class =>
        typeof(TMediator) == typeof(RefusedMediatorUI)
            ? null
            : (TMediator)Activator.CreateInstance(typeof(TMediator), windowUI)!;

    /// <summary>
    /// The numbers tell how the lower window looks once it is covered: moved by a whole width of
    /// 800 or height of 600, faded to 0, shrunk to 0.3, or unchanged for Empty.
    /// </summary>
    [Theory]
    [InlineData(nameof(GuiInstaller.Horizontal), -800, 0, 1, 1)]
    [InlineData(nameof(GuiInstaller.HorizontalInverted), 800, 0, 1, 1)]
    [InlineData(nameof(GuiInstaller.Vertical), 0, -600, 1, 1)]
    [InlineData(nameof(GuiInstaller.VerticalInverted), 0, 600, 1, 1)]
    [InlineData(nameof(GuiInstaller.Fade), 0, 0, 0, 1)]
    [InlineData(nameof(GuiInstaller.Bounced), 0, 0, 1, 0.3f)]
    [InlineData(nameof(GuiInstaller.Empty), 0, 0, 1, 1)]
    public void A_transition_takes_the_lower_window_away_and_brings_it_back(
        string kind,
        float x,
        float y,
        float alpha,
        float scale
    )
    {
        // Attribute arguments must be constants, so each row carries a method name and the
        // transition is made here by reflection.
        var transition = (IWindowTransition)typeof(GuiInstaller).GetMethod(kind)!.Invoke(null, null)!;
        var windows = Manager(GuiInstaller.Proxy(GuiInstaller.Configurable(transition, transition, false, false)));
        var lower = windows.OpenWindowOnTop<PageMediatorUI>()!;

        var upper = Finish(windows.OpenWindowOnTopAsync<PageMediatorUI>())!;
        // The last part tells whether the window takes the pointer. It is false for Empty too,
        // where nothing else about the look changes.
        Assert.Equal((x, y, alpha, scale, false), lower.Look);
        Assert.Equal((0, 0, 1, 1, true), upper.Look);

        Assert.True(Finish(windows.CloseWindowAsync(upper)));
        Assert.Equal((0, 0, 1, 1, true), lower.Look);
        Assert.True(lower.IsActive() && !upper.IsActive());
    }

    [Fact]
    public void A_slow_close_removes_the_window_that_stands_where_its_own_stood_when_it_began()
    {
        var windows = Manager(GuiInstaller.Fade());
        var pages = Enumerable.Range(0, 3).Select(_ => windows.OpenWindowOnTop<PageMediatorUI>()!).ToList();

        // The close begins with page 1 at index 1 of pages 0, 1 and 2. The close by type then
        // removes page 0 at once, which leaves 1 and 2. Index 1 now holds page 2, so that is the
        // one removed when the fade ends.
        var closing = windows.CloseWindowAsync(pages[1]);
        windows.CloseWindow<PageMediatorUI>();
        Finish(closing);

        windows.TryGetActiveWindows<PageMediatorUI>(out var left);
        Assert.Equal([pages[1]], left);
    }

    [Fact]
    public void A_window_that_cannot_be_made_still_takes_the_focus_from_the_top_one()
    {
        var windows = Manager(GuiInstaller.Empty());
        var page = windows.OpenWindowOnTop<PageMediatorUI>()!;

        Assert.Null(windows.OpenWindowOver<MissingMediatorUI>());

        // The page has lost its focus and activity although the call returned null, and it does
        // not get them back, yet it keeps its place at the top of the stack.
        Assert.Equal((false, false), (page.IsActive(), page.HasFocus));
        Assert.True(windows.TryGetActiveWindow<PageMediatorUI>(out var top) && top == page);
    }

    [Fact]
    public void A_window_whose_mediator_was_not_made_is_left_where_it_was_made_and_stays_out_of_the_stack()
    {
        var windows = Manager(GuiInstaller.Empty());
        var page = windows.OpenWindowOnTop<PageMediatorUI>()!;

        Assert.Null(windows.OpenWindowOnTop<RefusedMediatorUI>());
        _app.Step();

        // The second window is still in the scene a frame later, while the stack holds only the
        // first.
        Assert.Equal(2, Scenes.Active.FindAll<PageWindow>(includeInactive: true).Count);
        Assert.True(windows.TryGetActiveWindows<IMediator>(out var stack) && stack.Single() == page);
    }

    [Fact]
    public void Each_mediator_hears_in_order_what_becomes_of_its_window()
    {
        var windows = Manager(GuiInstaller.Empty());
        var bottom = windows.OpenWindowOnTop<LoggedMediatorUI>(opened => opened.Log.Add("callback"))!;
        // The window is active and takes input before OnInitialize runs. The callback comes last,
        // so it can count on an initialized mediator that has the focus.
        Assert.Equal(["active True", "input True", "initialize", "focus", "callback"], bottom.Log);

        bottom.Log.Clear();
        var middle = windows.OpenWindowOnTop<LoggedMediatorUI>()!;
        var top = windows.OpenWindowOnTop<LoggedMediatorUI>()!;
        // The log covers both openings: the covered window loses focus and input but is not made
        // inactive.
        Assert.Equal(["unfocus", "unfocus", "input False", "active True"], bottom.Log);

        bottom.Log.Clear();
        Assert.True(windows.CloseWindow(middle));
        // Closing the middle window gives the one beneath it input, focus and position zero again,
        // even with top still open.
        Assert.Equal(["active True", "input True", "focus", "position <0, 0, 0>", "active True"], bottom.Log);

        top.Log.Clear();
        windows.CloseWindows();
        Assert.Equal(["unfocus", "destroy", "gone"], top.Log);
        // This log was not cleared after the previous step, so only its last three entries are
        // compared. In both logs OnDestroy comes before Destroy.
        Assert.Equal(["unfocus", "destroy", "gone"], bottom.Log[^3..]);
    }

    [Fact]
    public void Closing_by_type_takes_the_lowest_window_of_exactly_that_type()
    {
        var windows = Manager(GuiInstaller.Empty());
        var derived = windows.OpenWindowOnTop<DerivedLoggedMediatorUI>()!;
        // Closing wants the exact type and leaves the derived window alone, while the search
        // accepts it.
        Assert.Equal((false, true), CloseAndFind<LoggedMediatorUI>(windows));

        var (lower, upper) = (
            windows.OpenWindowOnTop<LoggedMediatorUI>()!,
            windows.OpenWindowOnTop<LoggedMediatorUI>()!
        );
        Assert.True(windows.TryGetActiveWindow<LoggedMediatorUI>(out var first) && first == derived);
        // derived stands lowest in the stack but is passed over, and lower goes as the first
        // window of the exact type.
        Assert.True(windows.CloseWindow<LoggedMediatorUI>());

        windows.TryGetActiveWindows<LoggedMediatorUI>(out var left);
        Assert.Equal([derived, upper], left);
        Assert.Equal("gone", lower.Log[^1]);
    }

    [Fact]
    public void A_button_reports_its_action_to_the_mediator_of_its_own_window_only()
    {
        var windows = Manager(GuiInstaller.Empty());
        var (lower, upper) = (windows.OpenWindowOnTop<MediatorUIPage>()!, windows.OpenWindowOnTop<MediatorUIPage>()!);
        _app.Step();

        // Both windows hold a button with the same action, so only the link from a button to its
        // own mediator can tell them apart.
        upper.Button.Click();

        Assert.Empty(lower.Heard);
        Assert.Equal([DayOfWeek.Friday], upper.Heard);
    }

    private IWindowsManagerAsync Manager(IWindowTransition transition) =>
        GuiInstaller.ManagerAsync(
            GuiInstaller.WindowFactory(this, ResourceManagementInstaller.Resources(), FactoryInstaller.Standart()),
            transition
        );

    /// <summary>
    /// Tuple parts are evaluated from left to right, so the search sees the stack as the attempt to
    /// close left it.
    /// </summary>
    private static (bool Closed, bool Found) CloseAndFind<TBase>(IWindowsManager windows)
        where TBase : class, IMediator => (windows.CloseWindow<TBase>(), windows.TryGetActiveWindow<TBase>(out _));

    /// <summary>
    /// The timeout of 0.6 is just above the 0.5 second bounce set in the constructor, so a longer
    /// bounce needs a longer wait here. One more frame runs before the result is read.
    /// </summary>
    private T Finish<T>(Task<T> task)
    {
        _app.RunUntil(() => task.IsCompleted, timeout: 0.6f);
        _app.Step();
        return task.Result;
    }

    private sealed class PageWindow : WindowUI;

    private sealed class PageButton : BaseButton<DayOfWeek>;

    /// <summary>
    /// Takes its button from the window's own node, which ties the action to that window.
    /// </summary>
    private sealed class MediatorUIPage(PageWindow view)
        : BaseReactiveMediator<PageWindow, DayOfWeek>(view, [view.Node.Require<PageButton>()])
    {
        public List<DayOfWeek> Heard { get; } = [];

        public UiButton Button => window.Node.Require<UiButton>();

        protected override void ProceedButtonAction(DayOfWeek action) => Heard.Add(action);
    }

    /// <summary>
    /// Keeps calls in the order they arrive. The On methods only log, while those that change the
    /// window log first and then call the base, so the window still changes as usual.
    /// </summary>
    private class LoggedMediatorUI(PageWindow view) : BaseMediator<PageWindow>(view)
    {
        public List<string> Log { get; } = [];

        public override void OnInitialize() => Log.Add("initialize");

        public override void OnFocus() => Log.Add("focus");

        public override void OnUnfocused() => Log.Add("unfocus");

        public override void OnDestroy() => Log.Add("destroy");

        public override void SetActive(bool value)
        {
            Log.Add($"active {value}");
            base.SetActive(value);
        }

        public override void SetInteraction(bool value)
        {
            Log.Add($"input {value}");
            base.SetInteraction(value);
        }

        public override void SetPosition(Vector3 value)
        {
            Log.Add($"position {value}");
            base.SetPosition(value);
        }

        public override void Destroy()
        {
            Log.Add("gone");
            base.Destroy();
        }
    }

    /// <summary>
    /// Adds no behaviour; its type alone sets it apart where exact and derived matches are
    /// compared.
    /// </summary>
    private sealed class DerivedLoggedMediatorUI(PageWindow view) : LoggedMediatorUI(view);

    private sealed class MissingMediatorUI(PageWindow view) : BaseMediator<PageWindow>(view);

    private sealed class RefusedMediatorUI(PageWindow view) : BaseMediator<PageWindow>(view);

    private sealed class PageMediatorUI(PageWindow view) : BaseMediator<PageWindow>(view)
    {
        public bool HasFocus { get; private set; }

        /// <summary>
        /// Reads the node and canvas group afresh at each use, so it shows the end state only once
        /// the transition has finished. Scale is taken from X alone.
        /// </summary>
        public (float X, float Y, float Alpha, float Scale, bool TakesInput) Look =>
            (
                window.Node.LocalPosition.X,
                window.Node.LocalPosition.Y,
                window.canvasGroup.Alpha,
                window.Node.LocalScale.X,
                window.canvasGroup.BlocksPointer
            );

        public override void OnFocus() => HasFocus = true;

        public override void OnUnfocused() => HasFocus = false;
    }
}
