using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// What the player is told about their stored progress, above every screen: a lasting strip while
/// saves do not reach disk (the game tries again every few seconds, and at every save), and, once,
/// a card saying that part or all of the stored progress could not be read and where the original
/// is kept. Each is built the first time it is needed.
/// </summary>
public sealed class StorageNotices : UpdatingComponent, IKeyHandler
{
    public const string NodeName = "StorageNotices";
    public const string SaveFailedName = "SaveFailedNotice";
    public const string DamagedName = "DamagedProgressNotice";
    public const string DamagedOkName = "BtDamagedProgressOk";
    public const float RetrySeconds = 5f;

    public const string SaveFailedTitle = "Your progress cannot be saved";
    public const string DamagedTitle = "Part of your progress could not be read";
    public const string UnreadableTitle = "Your saved progress could not be read";

    private const float StripHeight = 64f;
    private const float CardWidth = 480f;

    private IStoreHealth? health;
    private (string Title, string Text, string Path)? damagedText;
    private Node? saveFailed;
    private Text? txtSaveFailed;
    private Node? damaged;
    private TimerHandle retry = TimerHandle.None;

    /// <summary>Puts the notices on a node of their own, kept across screens; the card shows when something could not be read.</summary>
    /// <param name="recordKeptAside">Some or all of the player record could not be read, and the store keeps a copy of its original.</param>
    /// <param name="recordReadNothing">None of it could.</param>
    public static StorageNotices Create(Runtime runtime, bool recordKeptAside, bool recordReadNothing)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var node = runtime.CreateNode(NodeName).Fill().Stack();
        node.survivesScreenChange = true;
        var notices = node.AddComponent<StorageNotices>();
        notices.health = runtime.platform.preferences as IStoreHealth;
        notices.damagedText = DamagedText(notices.health?.Damage, recordKeptAside, recordReadNothing, (runtime.platform.preferences as FilePreferenceStore)?.FilePath);
        return notices;
    }

    /// <summary>Whether the player is being told that saves fail.</summary>
    public bool SaveFailedShown => saveFailed is { ActiveSelf: true };

    public bool DamagedShown => damaged is { ActiveSelf: true };

    protected override void Start()
    {
        if (damagedText is { } told)
        {
            BuildDamaged(told.Title, told.Text, told.Path).SetActive(true);
        }
        if (health != null)
        {
            health.SaveProblemChanged += OnSaveProblemChanged;
            OnSaveProblemChanged();
        }
    }

    protected override void OnDestroy()
    {
        if (health != null)
        {
            health.SaveProblemChanged -= OnSaveProblemChanged;
        }
    }

    /// <summary>Screens made after this layer are drawn over it; while a notice shows, the layer is lifted back on top.</summary>
    protected override void Update(float deltaTime)
    {
        if ((SaveFailedShown || DamagedShown) && gameObject.Parent is { } parent && parent.Children[^1] != gameObject)
        {
            gameObject.SetAsLastSibling();
        }
    }

    public void DismissDamaged() => damaged?.SetActive(false);

    /// <summary>The card takes every key while it is up: Enter, Space and Escape close it.</summary>
    public bool OnKey(KeyInput key)
    {
        if (!DamagedShown)
        {
            return false;
        }
        if (key.Code is KeyCode.Enter or KeyCode.Space or KeyCode.Escape)
        {
            DismissDamaged();
        }
        return true;
    }

    private void OnSaveProblemChanged()
    {
        var problem = health?.SaveProblem;
        if (problem != null)
        {
            BuildSaveFailed();
            var next = health!.SavesStopped ? "" : " The game keeps trying.";
            txtSaveFailed!.text = $"{char.ToUpperInvariant(problem[0])}{problem[1..]}.{next}";
        }
        saveFailed?.SetActive(problem != null);
        runtime.Cancel(retry);
        retry = problem == null ? TimerHandle.None : StartDelay(RetrySeconds, Retry);
    }

    private void Retry()
    {
        retry = TimerHandle.None;
        runtime.platform.preferences.Save();
        if (health?.SaveProblem != null && !runtime.IsScheduled(retry))
        {
            retry = StartDelay(RetrySeconds, Retry);
        }
    }

    private void BuildSaveFailed()
    {
        if (saveFailed != null)
        {
            return;
        }
        var strip = UiKit.Shape(gameObject, SaveFailedName, Extent.Fill, StripHeight, ThemePalette.Fail, UiKit.ButtonRadius);
        saveFailed = strip.gameObject.Place(y: Align.End).Margin(new Insets(12, 0, 12, 8)).Column(gap: 2).Pad(16, 6);
        UiKit.Label(saveFailed, "SaveFailedTitle", Extent.Fill, 26, SaveFailedTitle, 20, Color.white, TextAlign.Left);
        txtSaveFailed = UiKit.Label(saveFailed, "SaveFailedReason", Extent.Fill, 22, "", 16, Color.white, TextAlign.Left);
    }

    private Node BuildDamaged(string title, string text, string path)
    {
        damaged = UiKit.Modal(gameObject, DamagedName, CardWidth, out var card);
        var column = card.gameObject.Column(gap: 16).Pad(PanelFrame.Margin);
        UiKit.Label(column, "DamagedTitle", Extent.Fill, 64, title, 28, ThemePalette.Texts[1], TextAlign.Left).wrap = true;
        UiKit.Label(column, "DamagedWhere", Extent.Fill, 80, text, 20, ThemePalette.Texts[1], TextAlign.Left).wrap = true;
        // A path has no blanks to break at: its folder and its file name get a line each, smaller where they must be.
        var folder = Path.GetDirectoryName(path);
        var shown = string.IsNullOrEmpty(folder) ? path : $"{folder}{Path.DirectorySeparatorChar}\n{Path.GetFileName(path)}";
        UiKit.Label(column, "DamagedPath", Extent.Fill, 64, shown, 18, ThemePalette.Texts[1], TextAlign.Left).wrap = true;
        PanelFrame.Action(column, DamagedOkName, "OK", ThemePalette.Accent).AddListener(DismissDamaged);
        return damaged;
    }

    private static (string Title, string Text, string Path)? DamagedText(StoreDamage? file, bool recordKeptAside, bool recordReadNothing, string? storeFile)
    {
        if (file == null && !recordKeptAside)
        {
            return null;
        }
        var title = file is { NothingRead: true } ? UnreadableTitle : DamagedTitle;
        var what = file is { NothingRead: true }
            ? "None of it could be read, so the game starts afresh."
            : recordReadNothing
                ? "None of the games in progress and best scores could be read, so they start afresh."
                : "The game kept what it could read.";
        if (file == null)
        {
            // A store with no file of its own keeps its copies in memory.
            return (title, $"{what} The original is kept beside:", storeFile ?? "the preferences");
        }
        return file.KeptAt != null
            ? (title, $"{what} The original file is kept at:", file.KeptAt)
            : (title, $"{what} The original could not be set aside ({file.NotKeptBecause}), so nothing is saved over it:", file.File);
    }
}
