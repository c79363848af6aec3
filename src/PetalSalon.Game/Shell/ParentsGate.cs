using PetalSalon.Engine;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The parents' gate: before a link leaves the game (rate, more games, the developer page, feed
/// links) or the grown-ups' screens open, a card asks for the product of two numbers written in
/// words ("seven times six"), typed on a number pad. A child who cannot read the words or does
/// not know the sum does not pass by tapping around: a wrong answer closes the card, and the
/// next try is a new question, so random taps get through about once in a hundred tries.
///
/// The engine's platform calls ask it before every link (see <see cref="IParentsGate"/>); with
/// the gate off in the settings they open directly. It lives across scenes, like the other
/// persistent objects: the scenes with links carry a copy, and a later copy removes itself.
/// </summary>
public sealed class ParentsGate : Component, IParentsGate
{
    private static ParentsGate? instance;
    public static ParentsGate? Instance => instance;

    /// <summary>The gate's card with its dimmed backdrop; hidden until a grown-up is asked.</summary>
    public SceneObject? panel;
    /// <summary>Where the question shows ("seven times six").</summary>
    public UiText? question;
    /// <summary>The digits typed so far.</summary>
    public UiText? answer;

    private static readonly string[] NumberWords =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private Action? pending;
    private string expected = "";
    private string typed = "";

    /// <summary>True while the card is up, waiting for an answer.</summary>
    public bool IsAsking => pending != null;

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(ref instance, this)) return;
        World.Platform.Gate = this;
        World.Scenes.Loaded += OnSceneLoaded;
        Hide();
    }

    protected override void OnRemoved()
    {
        if (instance != this) return;
        instance = null;
        if (World.Platform.Gate == this) World.Platform.Gate = null;
        World.Scenes.Loaded -= OnSceneLoaded;
    }

    // What a grown-up was asked for belongs to the scene it was asked in.
    private void OnSceneLoaded(string scene) => Close();

    public void Ask(Action pass)
    {
        int a = World.Random.Range(4, 10), b = World.Random.Range(4, 10);
        expected = (a * b).ToString(System.Globalization.CultureInfo.InvariantCulture);
        typed = "";
        pending = pass;
        if (question != null) question.Text = $"{NumberWords[a]} times {NumberWords[b]}";
        ShowTyped();
        panel?.SetActive(true);
        Log("parents' gate: asking");
    }

    /// <summary>A number key: the digit is typed; once the answer is as long as the right one it
    /// is checked, and the card closes either way.</summary>
    public void Digit(int digit)
    {
        if (pending == null || digit is < 0 or > 9) return;
        typed += (char)('0' + digit);
        ShowTyped();
        if (typed.Length < expected.Length) return;
        var pass = typed == expected ? pending : null;
        Log(pass != null ? "parents' gate: passed" : "parents' gate: wrong answer");
        Close();
        pass?.Invoke();
    }

    /// <summary>The close button (and the back key): nothing opens.</summary>
    public void Close()
    {
        pending = null;
        typed = "";
        Hide();
    }

    private void Hide() => panel?.SetActive(false);

    private void ShowTyped()
    {
        if (answer != null) answer.Text = typed.Length == 0 ? "?" : typed;
    }
}
