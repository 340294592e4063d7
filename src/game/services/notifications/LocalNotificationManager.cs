/*
 * Pausing or quitting turns the templates into reminders and hands them to the platform's
 * notifier; resuming cancels them. Features registered through AddSource supply the numbers, which
 * are read at the moment of leaving. A template whose fact no source answers is dropped, and the
 * rest are spread over the coming hours and days.
 */
namespace Wicketfold.Game.Services;

/// <summary>Schedules the reminders when the player leaves, and cancels them when they are back.</summary>
public sealed class LocalNotificationManager
{
    private static readonly TimeSpan Farewell = TimeSpan.FromDays(3);

    private readonly App app;
    private readonly List<Func<ProgressFact, int?>> sources = [];

    public LocalNotificationManager(App app)
    {
        this.app = app;
        Notifier.CancelAll();
        app.Paused += isPaused => (isPaused ? checkAndSheduleNotification : (Action)Notifier.CancelAll)();
        app.Quitting += checkAndSheduleNotification;
    }

    private INotifier Notifier => app.Platform.Notifier;

    /// <summary>Lets a feature answer for the facts that are its own.</summary>
    public void AddSource(Func<ProgressFact, int?> source) => sources.Add(source);

    private void checkAndSheduleNotification()
    {
        // Pausing and then quitting runs this twice, so the earlier batch must go first. Being
        // ahead of the setting's check, it also clears reminders when they are switched off.
        Notifier.CancelAll();
        if (!app.State.isNotificationShow)
        {
            return;
        }

        var reminders = LocalNotificationInfo.ReadAll().Select(Fill).OfType<Reminder>().ToArray();
        // The range copies the array, so the shuffle cannot move the last reminder, which is kept
        // for the farewell.
        var others = reminders[..^1];
        app.Stage.Cosmetic.Shuffle(others);
        Send(reminders[^1], Farewell);
        foreach (var (index, reminder) in others.Index())
        {
            var isDaily = reminder.Screen is DeepLinkScreen.SPINWHEEL or DeepLinkScreen.FREEREWARDS;
            // Third in the shuffled order means 36 hours, or 72 for a daily screen.
            Send(reminder, TimeSpan.FromHours((index + 1) * (isDaily ? 24 : 12)));
        }
    }

    private Reminder? Fill(LocalNotificationInfo template)
    {
        var (title, text) = app.Texts.languageIndex == LanguageName.HINDI ? template.Hindi : template.English;
        // Max skips nulls and gives null when no source has a number; a template without a need
        // gets 0 and is kept.
        var number = template.Needs is { } fact ? sources.Max(source => source(fact)) : 0;
        return number is null
            ? null
            : new(template._screen, title.Replace("{0}", $"{number}"), text.Replace("{0}", $"{number}"));
    }

    /// <summary>
    /// The payload is the screen's number, such as "5" for SPINWHEEL, so reordering the enum
    /// changes what it means.
    /// </summary>
    private void Send(Reminder reminder, TimeSpan after) => Notifier.Schedule(
        new(reminder.Title, reminder.Text, app.Platform.Device.Now + after, $"{(byte)reminder.Screen}"));

    private sealed record Reminder(DeepLinkScreen Screen, string Title, string Text);
}
