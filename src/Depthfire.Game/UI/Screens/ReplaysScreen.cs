using System.Globalization;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Effects;
using Depthfire.Game.Replays;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Screens;

/// <summary>
/// The recorded battles, newest first (or the table of best battles, best first), a page at a time: date, score,
/// level reached, skills owned, length and marks (practice, assisted). Enter (or a click, or A) on a row watches its recording; left and right
/// turn the page; Back closes. A recording that cannot be played is not played: the line under the list says why.
/// </summary>
public sealed class ReplaysScreen : MenuPage
{
    public const int RowsPerPage = 10;

    /// <summary>The rows a page shows: <see cref="RowsPerPage"/>, fewer at a larger interface size.</summary>
    public int pageRows = RowsPerPage;

    public readonly List<ReplayRow> rows = [];
    public UILabel[] columnNames = [];
    public UILabel? message;
    public UIButton? backButton;

    private List<(ReplaySummary Summary, BattleMarks Marks, string? Path, ReplayRefusal? Refusal)> entries = [];
    private bool best;
    private string daily = "";
    private int page;

    private int Pages => Math.Max(1, (entries.Count + pageRows - 1) / pageRows);

    private static LaunguageType Language => LaunguageManager._instance?.launguage ?? LaunguageType.English;

    /// <summary>Opens on the recordings (newest first), or with <paramref name="bestBattles"/> on the table of the best.</summary>
    public void Open(Action? closed = null, bool bestBattles = false)
    {
        best = bestBattles;
        base.Open(closed);
    }

    /// <summary>Shows <paramref name="rowsShown"/> rows a page from now on, from the first page if the list is open.</summary>
    public void ShowRows(int rowsShown)
    {
        pageRows = Math.Clamp(rowsShown, 1, rows.Count);
        if (IsOpen)
        {
            page = 0;
            Fill();
        }
    }

    // R (pad X) on a row: its battle report, at the end of its recording.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsOpen && menu?.Focused is { } item && Controls?.Take(Bindings.InputAction.Refresh) == true)
        {
            int row = rows.FindIndex(r => r.Button == item.Button);
            if (row >= 0)
            {
                Watch(row, report: true);
            }
        }
    }

    protected override void Opening()
    {
        string? folder = Scene.Services.Find<GameOptions>()?.Recording is { WholeRun: false } target ? target.Path : null;
        daily = folder == null ? "" : Daily(folder);
        entries = folder == null ? [] : best ? Best(folder) : Recent(folder);
        page = 0;
    }

    protected override void Wire(MenuList menu)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            int at = i;
            rows[i].Button.onClick.Add(() => Watch(at));
        }

        backButton?.onClick.Add(Close);
    }

    private void Turn(int direction)
    {
        int next = Math.Clamp(page + direction, 0, Pages - 1);
        if (next != page)
        {
            page = next;
            SoundManager._instance?.PlayAudio("BtnClick");
            Fill();
        }
    }

    protected override void Fill()
    {
        LaunguageType lang = Language;
        if (title != null)
        {
            title.Text = ReplayTexts.Get(best ? ReplayTexts.BestTitle : ReplayTexts.ListTitle, lang);
        }

        string[] names = [ReplayTexts.ColDate, ReplayTexts.ColScore, ReplayTexts.ColLevel, ReplayTexts.ColSkills, ReplayTexts.ColLength, ReplayTexts.ColMarks];
        for (int c = 0; c < columnNames.Length && c < names.Length; c++)
        {
            columnNames[c].Text = ReplayTexts.Get(names[c], lang);
        }

        // The menu holds the rows of this page only, so the focus never lands on a hidden one.
        menu?.items.Clear();
        for (int i = 0; i < rows.Count; i++)
        {
            int at = (page * pageRows) + i;
            bool shown = i < pageRows && at < entries.Count;
            rows[i].Button.SceneObject.SetActive(shown);
            if (shown)
            {
                Cells(rows[i].Cells, entries[at], lang);
                menu?.Add(rows[i].Button, Turn);
            }
        }

        if (backButton != null)
        {
            menu?.Add(backButton, Turn);
        }

        menu?.FocusOn(Math.Min(menu.Focus, menu.items.Count - 1));

        if (backButton?.SceneObject.Find("Txt")?.GetComponent<UILabel>() is { } back)
        {
            back.Text = LaunguageManager._instance?.DesktopTxt(DesktopTextKeys.MenuBack) ?? "Back";
        }

        if (message != null)
        {
            message.Text = entries.Count == 0 ? ReplayTexts.Get(best ? ReplayTexts.BestEmpty : ReplayTexts.ListEmpty, lang)
                : Pages > 1 ? string.Format(CultureInfo.InvariantCulture, ReplayTexts.Get(ReplayTexts.ListPage, lang), page + 1, Pages)
                : best ? daily
                : "";
        }
    }

    private static string TablePath(string folder) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(folder)) ?? folder, BestBattles.FileName);

    /// <summary>Today's daily dive as the best battles show it, apart from the ten.</summary>
    private static string Daily(string folder)
    {
        DateOnly today = DailyDive.Today;
        foreach ((DateOnly day, BattleScore dive) in BestBattles.ReadDaily(TablePath(folder)))
        {
            if (day == today)
            {
                return string.Format(CultureInfo.InvariantCulture, ReplayTexts.Get(ReplayTexts.DailyDone, Language), dive.Score, dive.Level);
            }
        }

        return ReplayTexts.Get(ReplayTexts.DailyOpen, Language);
    }

    /// <summary>The table's rows as the list shows them, each with its recording's path when it names one.</summary>
    private static List<(ReplaySummary, BattleMarks, string?, ReplayRefusal?)> Best(string folder)
    {
        string table = TablePath(folder);
        return [.. BestBattles.Read(table, out _).Select(b => (
            new ReplaySummary { RecordedUtc = b.DateUtc, Score = b.Score, Level = b.Level, Seconds = b.Seconds, Skills = b.Skills, Finished = b.Finished },
            b.Marks,
            b.Recording is string name ? System.IO.Path.Combine(folder, name) : null,
            (ReplayRefusal?)null))];
    }

    /// <summary>The recordings newest first; files that cannot be played are listed too (by their date), to say why.</summary>
    private static List<(ReplaySummary, BattleMarks, string?, ReplayRefusal?)> Recent(string folder)
    {
        var refused = new List<(string Path, DateTime Utc, ReplayRefusal Refusal)>();
        List<(ReplaySummary, BattleMarks, string?, ReplayRefusal?)> rows = [.. ReplayEntry.List(folder, refused).Select(e => (
            e.Summary, e.Summary.Marks | e.Header.StartMarks, (string?)e.Path, (ReplayRefusal?)null))];
        foreach ((string path, DateTime utc, ReplayRefusal refusal) in refused)
        {
            rows.Add((new ReplaySummary { RecordedUtc = utc, Finished = true }, BattleMarks.None, path, refusal));
        }

        rows.Sort((a, b) => b.Item1.RecordedUtc.CompareTo(a.Item1.RecordedUtc));
        return rows;
    }

    private static void Cells(UILabel[] cells, (ReplaySummary Summary, BattleMarks Marks, string? Path, ReplayRefusal? Refusal) e, LaunguageType lang)
    {
        ReplaySummary s = e.Summary;
        string date = s.RecordedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        if (e.Refusal != null)
        {
            cells[0].Text = date;
            cells[1].Text = ReplayTexts.Get(ReplayTexts.Unplayable, lang);
            for (int c = 2; c < cells.Length; c++)
            {
                cells[c].Text = "";
            }

            return;
        }

        date = s.Finished ? date : string.Format(CultureInfo.InvariantCulture, ReplayTexts.Get(ReplayTexts.LeftHalfWay, lang), date);
        cells[0].Text = date;
        cells[1].Text = s.Score.ToString(CultureInfo.InvariantCulture);
        cells[2].Text = s.Level.ToString(CultureInfo.InvariantCulture);
        cells[3].Text = s.Skills.Count == 0 ? "-" : string.Join(" ", s.Skills.Select(k => (k % 10).ToString(CultureInfo.InvariantCulture)));
        cells[4].Text = ReplayPlayback.Clock(s.Seconds);
        if (cells.Length > 5)
        {
            cells[5].Text = ReplayTexts.Marks(e.Marks, lang);
        }
    }

    private void Watch(int row) => Watch(row, report: false);

    private void Watch(int row, bool report)
    {
        int at = (page * pageRows) + row;
        if (at >= entries.Count)
        {
            return;
        }

        SoundManager._instance?.PlayAudio("BtnClick");
        if (entries[at].Path is not string path || !File.Exists(path))
        {
            if (message != null)
            {
                message.Text = ReplayTexts.Get(ReplayTexts.RecordingGone, Language);
            }

            return;
        }

        if (entries[at].Refusal is { } known || !ReplayFile.TryRead(path, out Recording? recording, out known))
        {
            if (message != null)
            {
                string why = Language == LaunguageType.English ? known!.Line : ReplayTexts.ChineseReasons[(int)known!.Problem];
                message.Text = string.Format(CultureInfo.InvariantCulture, ReplayTexts.Get(ReplayTexts.Refused, Language), System.IO.Path.GetFileName(path), why);
            }

            return;
        }

        ReplayRequests? requests = Scene.Services.Find<ReplayRequests>();
        if (requests != null)
        {
            requests.Watch = recording;
            requests.WatchReport = report;
        }
    }
}
