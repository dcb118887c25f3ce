/*
 * Registers what the game needs at its start and builds the loader scene. Install sets the
 * languages, adds the first terms, and hands over factories for the kit's settings, the scene
 * table and the Loader scene. Loader then calls AddRoots for the objects that outlast the scene,
 * and adds the piece pool, the title and the controller that drives the progress bar. The canvases
 * share one scale of sorting orders, the constants at the top, which decides what covers what.
 */
namespace Brinefall.Content;

/// <summary>What the game starts from: the kit's settings, the table of scenes and the loader scene.</summary>
internal static class StartupContent
{
    // A save costs a few milliseconds, so it can be frequent.
    public const int AutoSaveSeconds = 5;

    // Above the HUD, from the lowest to the highest.
    private const int DialogOrder = 100;
    /// <summary>
    /// Over the dialogs, so that an icon in flight is not hidden by an open one.
    /// </summary>
    private const int FlyingIconsOrder = 200;
    /// <summary>
    /// Covers the dialogs and the flying icons when it darkens the screen, but neither the title
    /// nor the notices.
    /// </summary>
    private const int FaderOrder = 300;
    /// <summary>
    /// Above the fader, so the title stays in view even while the fader is dark.
    /// </summary>
    private const int TitleOrder = 400;
    private const int NoticeOrder = 500;

    public static void Install()
    {
        // This order is the order of the texts in every Terms.Add: English, Spanish, Russian. A
        // new language needs a text in each of those calls.
        Terms.SetLanguages(new("English", "en"), new("Español", "es"), new("Русский", "ru"));
        Terms.Add(
            "loader_motto",
            "Thaw the harbour. Sail beyond.",
            "Descongela el puerto. Zarpa más allá.",
            "Растопи гавань. Уплыви за горизонт."
        );
        AddNoticeTerms();
        // Passes the method itself, not its result, so the settings are built when they are asked
        // for.
        Assets.Register(QuillfenCoreKitConfig.AssetPath, KitConfig);
        Setups.Register(() => new ScriptablePaths());
        // The number behind each SceneName is used as the scene's number, so reordering the enum
        // can renumber scenes. Two names with one value would make ToDictionary throw.
        Setups.Register(() =>
            new SceneFactorySetup
            {
                _scenes = Enum.GetValues<SceneName>().ToDictionary(name => name, name => (int)name),
            }
        );
        Setups.Scene(SceneName.Loader, Loader);
    }

    /// <summary>Everything that outlives the loader: the core kit, the global services, the fader and the sound.</summary>
    public static void AddRoots(Scene scene)
    {
        // The core node is set up before the global root, and both before anything else in the
        // loader scene.
        var core = scene.Add("Core");
        core.Add<CoreBootstrap>();
        core.Add<VopaSDKInitializator>();
        // The fields below are filled only after AddRoot has returned, because the installer and
        // the canvases need the root's node. The bootstrapper therefore can't rely on them in its
        // constructor.
        var root = scene.AddRoot(new GlobalBootstrapper());
        root._audioInstaller = AudioContent.Installer(root.Node);
        // The three canvases are children of the root's node and so live as long as it does,
        // unlike the title, which Loader adds to its own scene.
        root._uiAnimationsParent = root.Node.AddChild(Overlay("Flying icons", FlyingIconsOrder));
        root._fader = Fader(root.Node.AddChild(Overlay("Fader", FaderOrder)));
        AddNoticeLine(root.Node.AddChild(Overlay("Progress notices", NoticeOrder)));
    }

    // Above everything, the title too: a save that fails must be seen wherever the player is. It stands at the foot of
    // the screen between the HUD's corner buttons, where nothing of the HUD is in any shape of window, and is as high
    // as its lines in any language.
    private static void AddNoticeLine(UiNode canvas)
    {
        const float Width = 620;
        const float Least = 96;
        const float Most = 300;
        // The pill starts at the least height; _least and _most give the line the range from 96 to
        // 300. With insets of 30 at the sides and 10 above and below, the text has 560 of width
        // and 76 to 280 of height.
        var panel = canvas
            .Pill(Width, Least, UiColors.Ink.WithAlpha(0.85f))
            .Pinned(Anchors.Bottom, 0, 40)
            .Named("Notice");
        // The notice may lie over other controls, so it lets taps through to them.
        panel.CatchesPointer = false;
        var text = panel.Label("", UiKit.SmallText).Filling(30, 10, 30, 10);
        // The component sits on the canvas and only points at the panel, so it does not depend on
        // the panel being active.
        canvas.Add(
            new ProgressNoticeLine
            {
                _panel = panel.Node,
                _text = text,
                _least = Least,
                _most = Most,
            }
        );
    }

    /// <summary>The lines about the progress, which must be there before the first file is read.</summary>
    internal static void AddNoticeTerms()
    {
        Terms.Add(
            ProgressNotices.DamagedTerm,
            "A save file was damaged. The game goes on from the save before it.",
            "Un archivo de la partida estaba dañado. El juego sigue desde el guardado anterior.",
            "Файл сохранения повреждён. Игра продолжается с предыдущего сохранения."
        );
        // {0} is the file and {1} the name it is kept under. The next term takes the same two
        // arguments for a file that could not be read at all.
        Terms.Add(
            ProgressNotices.AsideTerm,
            "{0} was damaged or out of place, and is kept as {1}. The game goes on from the save before it.",
            "{0} estaba dañado o fuera de lugar y se guarda como {1}. El juego sigue desde el guardado anterior.",
            "{0} повреждён или не на своём месте и сохранён как {1}. Игра продолжается с предыдущего сохранения."
        );
        Terms.Add(
            ProgressNotices.UnreadAsideTerm,
            "{0} could not be read, and is kept as {1}. The game goes on from the save before it.",
            "No se pudo leer {0}; se guarda como {1}. El juego sigue desde el guardado anterior.",
            "Не удалось прочитать {0}; он сохранён как {1}. Игра продолжается с предыдущего сохранения."
        );
        // Four terms cover missing files: one or many, each with an earlier whole save to go on
        // from or without one. The Renewed ones must admit that progress is lost.
        Terms.Add(
            ProgressNotices.MissingTerm,
            "{0} was missing. The game goes on from the save before it.",
            "Faltaba {0}. El juego sigue desde el guardado anterior.",
            "{0} пропал. Игра продолжается с предыдущего сохранения."
        );
        Terms.Add(
            ProgressNotices.RenewedMissingTerm,
            "{0} was missing, and no earlier save was whole. Part of the progress starts anew.",
            "Faltaba {0} y ningún guardado anterior estaba completo. Parte del progreso empieza de nuevo.",
            "{0} пропал, и ни одно прежнее сохранение не уцелело. Часть прогресса начинается заново."
        );
        // {0} is the count and {1} the folder. The numbers let Russian put the folder first, and
        // its "файлов: 3" form avoids declining the noun by the count.
        Terms.Add(
            ProgressNotices.MissingManyTerm,
            "{0} files were missing from {1}. The game goes on from the save before it.",
            "Faltaban {0} archivos en {1}. El juego sigue desde el guardado anterior.",
            "Из {1} пропало файлов: {0}. Игра продолжается с предыдущего сохранения."
        );
        Terms.Add(
            ProgressNotices.RenewedMissingManyTerm,
            "{0} files were missing from {1}, and no earlier save was whole. Part of the progress starts anew.",
            "Faltaban {0} archivos en {1} y ningún guardado anterior estaba completo. Parte del progreso empieza de nuevo.",
            "Из {1} пропало файлов: {0}, и ни одно прежнее сохранение не уцелело. Часть прогресса начинается заново."
        );
        Terms.Add(
            ProgressNotices.UnlistedTerm,
            "{0} did not list the files of the last save, so it was not known to be whole. The game goes on from the save before it.",
            "{0} no listaba los archivos del último guardado, así que no se sabía si estaba completo. El juego sigue desde el guardado anterior.",
            "{0} не перечислял файлы последнего сохранения, и его целость не известна. Игра продолжается с предыдущего сохранения."
        );
        // Unlike the notices about a single file, this one says that the whole session goes
        // unsaved, since nothing may be written over a folder that was not read.
        Terms.Add(
            ProgressNotices.FolderUnreadTerm,
            "{0} may not be read, so your progress could not be loaded. It is left as it is, and this game is not saved.",
            "No se puede leer {0}, así que tu progreso no se pudo cargar. Se deja como está y esta partida no se guarda.",
            "{0} нельзя прочитать, поэтому прогресс не загружен. Он оставлен как есть, а эта игра не сохраняется."
        );
        Terms.Add(
            ProgressNotices.FolderInTheWayTerm,
            "{0} stood where the game keeps a folder of its own, and was moved to {1}.",
            "{0} ocupaba el lugar de una carpeta del juego y se movió a {1}.",
            "{0} занимал место папки игры и перемещён в {1}."
        );
        Terms.Add(
            ProgressNotices.InTheWayTerm,
            "{0} stood where the game keeps a file of its own, and was moved to {1}.",
            "{0} ocupaba el lugar de un archivo del juego y se movió a {1}.",
            "{0} занимал место файла игры и перемещён в {1}."
        );
        // Here {0} is the name the settings are kept under, not the damaged file as in the terms
        // above, so the arguments can't be swapped between them.
        Terms.Add(
            ProgressNotices.SettingsAsideTerm,
            "The settings were damaged, and are kept as {0}. They start afresh.",
            "Los ajustes estaban dañados y se guardan como {0}. Empiezan de nuevo.",
            "Настройки были повреждены и сохранены как {0}. Они начинаются заново."
        );
        Terms.Add(
            ProgressNotices.FolderGoneTerm,
            "The progress folder was removed while the game ran. The whole game was saved there again.",
            "La carpeta del progreso se borró mientras se jugaba. La partida entera se guardó allí de nuevo.",
            "Папка с прогрессом была удалена во время игры. Вся игра снова сохранена в ней."
        );
        // {1} is the reason, set in brackets inside the sentence, so it should be a short phrase.
        Terms.Add(
            ProgressNotices.UnopenedTerm,
            "{0} could not be opened ({1}). Nothing is saved over it this time.",
            "No se pudo abrir {0} ({1}). Esta vez no se guardará nada encima.",
            "Не удалось открыть {0} ({1}). На этот раз поверх него ничего не сохраняется."
        );
        Terms.Add(
            ProgressNotices.RenewedTerm,
            "{0} was damaged, and no earlier save was whole. It is kept as {1}, and part of the progress starts anew.",
            "{0} estaba dañado y ningún guardado anterior estaba completo. Se guarda como {1} y parte del progreso empieza de nuevo.",
            "{0} повреждён, и ни одно прежнее сохранение не уцелело. Он сохранён как {1}, а часть прогресса начинается заново."
        );
        // {0} is a reason in the middle of the line, followed by a full stop that belongs to this
        // text.
        Terms.Add(
            ProgressNotices.FailedTerm,
            "The game could not be saved: {0}. It keeps trying.",
            "No se pudo guardar la partida: {0}. Se sigue intentando.",
            "Не удалось сохранить игру: {0}. Попытки продолжаются."
        );
        Terms.Add(
            ProgressNotices.SavedAgainTerm,
            "The game is saved again.",
            "La partida vuelve a guardarse.",
            "Игра снова сохраняется."
        );
        // This and the next three are reasons and not whole notices: they have no capital and no
        // full stop, so that they fit inside another line, as in "The game could not be saved: the
        // disk is full. It keeps trying."
        Terms.Add(SafeFile.FullTerm, "the disk is full", "el disco está lleno", "диск заполнен");
        Terms.Add(
            SafeFile.ReadOnlyTerm,
            "the disk is read-only",
            "el disco es de solo lectura",
            "диск доступен только для чтения"
        );
        Terms.Add(
            DataFolderLock.TakenTerm,
            "another copy of the game keeps its progress in the same folder",
            "otra copia del juego guarda su progreso en la misma carpeta",
            "другая копия игры хранит свой прогресс в той же папке"
        );
        Terms.Add(
            SafeFile.DeniedTerm,
            "the folder may not be written to",
            "no se puede escribir en la carpeta",
            "в папку нельзя записывать"
        );
    }

    /// <summary>
    /// Makes a new configuration at each call. The braces without new set members on the section
    /// objects that the configuration has already created, so settings not named here keep their
    /// defaults, and a section that was null would throw. ActiveModels is different: it is assigned
    /// a whole new list. The autosave delay and the dialogs' sorting order come from the constants
    /// above, so change them there.
    /// </summary>
    private static QuillfenCoreKitConfig KitConfig() =>
        new()
        {
            _bootstrapOptions = { FrameRateType = TargetFrameRateType.EQUALS },
            _signalBusSettings = { IsEnabled = true },
            _dataSettings =
            {
                IsEnabled = true,
                EnableAutoSave = true,
                AutoSaveDelay = AutoSaveSeconds,
                ActiveModels = [new ModelsInfo(typeof(PremshopProgressModel)) { LockErrasing = true }],
            },
            _dialogsSettings =
            {
                IsEnabled = true,
                RenderMode = CanvasMode.Overlay,
                DialogSortingOrder = DialogOrder,
                ReferenceResolutionX = 1080,
                ReferenceResolutionY = 1920,
            },
        };

    private static void Loader(Scene scene)
    {
        // Comes first, so that the fader, the sound and the notice line exist before the loader's
        // own objects.
        AddRoots(scene);
        scene.Add("Pool").Add(new PrePoolingHandler { _objects = Pieces.Commonest() });
        var screen = scene.Add(Overlay("Title", TitleOrder));
        var progressBar = TitleScreen.Fill(screen);
        // Added last, because it needs the bar that TitleScreen.Fill returns.
        screen.Add(new LoaderSceneController { _progressBar = progressBar, mainCanvas = screen });
    }

    /// <summary>
    /// The canvas has no parent yet; the caller attaches it to the root's node or to the scene, and
    /// that decides how long it lives.
    /// </summary>
    private static UiNode Overlay(string name, int order) => UiKit.ScreenCanvas(name, order).Box;

    /// <summary>
    /// The ink picture fills the canvas, and the label is added after it and starts fully
    /// transparent, so no words show until its colour is changed.
    /// </summary>
    private static UIFader Fader(UiNode canvas) =>
        canvas.Add(
            new UIFader
            {
                _image = canvas.Picture(null, 0, 0, UiColors.Ink).Filling(),
                _text = canvas.Label("", UiKit.LargeText).Sized(900, 300).Tinted(Color.Clear),
                _fadeInEase = Ease.InOutSine,
                _fadeOutEase = Ease.InOutSine,
            }
        );
}
