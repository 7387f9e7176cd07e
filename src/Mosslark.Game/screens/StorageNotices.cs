using System.Globalization;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;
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

    private const float StripHeight = 64f;
    private const float CardWidth = 480f;

    private IStoreHealth? health;
    private Func<GameTexts> texts = null!;
    private (StoreDamage? File, bool KeptAside, bool ReadNothing, string? StoreFile) damage;
    private Node? saveFailed;
    private Text? txtSaveFailed;
    private Node? damaged;
    private TimerHandle retry = TimerHandle.None;

    /// <summary>Puts the notices on a node of their own, kept across screens; the card shows when something could not be read.</summary>
    /// <param name="texts">The texts of the language in use whenever a notice is made.</param>
    /// <param name="recordKeptAside">Some or all of the player record could not be read, and the store keeps a copy of its original.</param>
    /// <param name="recordReadNothing">None of it could.</param>
    public static StorageNotices Create(Runtime runtime, Func<GameTexts> texts, bool recordKeptAside, bool recordReadNothing)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var node = runtime.CreateNode(NodeName).Fill().Stack();
        node.survivesScreenChange = true;
        var notices = node.AddComponent<StorageNotices>();
        notices.health = runtime.platform.preferences as IStoreHealth;
        notices.texts = texts;
        notices.damage = (notices.health?.Damage, recordKeptAside, recordReadNothing, (runtime.platform.preferences as FilePreferenceStore)?.FilePath);
        return notices;
    }

    /// <summary>Whether the player is being told that saves fail.</summary>
    public bool SaveFailedShown => saveFailed is { ActiveSelf: true };

    public bool DamagedShown => damaged is { ActiveSelf: true };

    protected override void Start()
    {
        if (DamagedText(texts(), damage.File, damage.KeptAside, damage.ReadNothing, damage.StoreFile) is { } told)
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
            var next = health!.SavesStopped ? "" : " " + texts().Storage.KeepsTrying;
            txtSaveFailed!.text = $"{StorageWording.Capitalized(StorageWording.Problem(texts(), problem))}.{next}";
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
        saveFailed = strip.gameObject.Place(y: Align.End).Margin(new Insets(Spacing.Medium, 0, Spacing.Medium, Spacing.Small)).Column().Pad(Spacing.Medium, Spacing.Tight);
        UiKit.Label(saveFailed, "SaveFailedTitle", Extent.Fill, 26, texts().Storage.SaveFailedTitle, TextStyles.Small, Color.white, TextAlign.Left);
        txtSaveFailed = UiKit.Label(saveFailed, "SaveFailedReason", Extent.Fill, 22, "", TextStyles.Fine, Color.white, TextAlign.Left);
    }

    private Node BuildDamaged(string title, string text, string path)
    {
        damaged = UiKit.Modal(gameObject, DamagedName, CardWidth, out var card);
        var column = card.gameObject.Column(gap: Spacing.Medium).Pad(PanelFrame.Margin);
        UiKit.Label(column, "DamagedTitle", Extent.Fill, 64, title, TextStyles.Lead, ThemePalette.Texts[1], TextAlign.Left).wrap = true;
        UiKit.Label(column, "DamagedWhere", Extent.Fill, 80, text, TextStyles.Small, ThemePalette.Texts[1], TextAlign.Left).wrap = true;
        // A path has no blanks to break at: its folder and its file name get a line each, smaller where they must be.
        var folder = Path.GetDirectoryName(path);
        var shown = string.IsNullOrEmpty(folder) ? path : $"{folder}{Path.DirectorySeparatorChar}\n{Path.GetFileName(path)}";
        UiKit.Label(column, "DamagedPath", Extent.Fill, 64, shown, TextStyles.Caption, ThemePalette.Texts[1], TextAlign.Left).wrap = true;
        PanelFrame.Action(column, DamagedOkName, texts().Storage.Ok, ThemePalette.Accent).AddListener(DismissDamaged);
        return damaged;
    }

    private static (string Title, string Text, string Path)? DamagedText(GameTexts game, StoreDamage? file, bool recordKeptAside, bool recordReadNothing, string? storeFile)
    {
        if (file == null && !recordKeptAside)
        {
            return null;
        }
        var texts = game.Storage;
        var title = file is { NothingRead: true } ? texts.UnreadableTitle : texts.DamagedTitle;
        var what = file is { NothingRead: true }
            ? texts.NothingRead
            : recordReadNothing
                ? texts.RecordNothingRead
                : texts.KeptWhatItCould;
        if (file == null)
        {
            // A store with no file of its own keeps its copies in memory.
            return (title, $"{what} {texts.OriginalBeside}", storeFile ?? texts.ThePreferences);
        }
        return file.KeptAt != null
            ? (title, $"{what} {texts.OriginalKeptAt}", file.KeptAt)
            : (title, $"{what} {string.Format(CultureInfo.InvariantCulture, texts.OriginalNotKept, file.NotKeptBecause is { } why ? StorageWording.Problem(game, why) : "")}", file.File);
    }
}
