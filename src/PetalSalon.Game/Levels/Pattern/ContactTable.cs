using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>When a contact rule runs: as two triggers start touching, on every physics step while
/// they touch, or as they stop.</summary>
public enum ContactPhase { Enter, Stay, Exit }

/// <summary>
/// One row of a level's contact table: the name of the tool or tip that touches, the tags (or,
/// with <see cref="ByName"/>, the object names) of what it touches, and what happens.
/// </summary>
public sealed record ContactRule(string Toucher, IReadOnlyList<string> Others, bool ByName, ContactPhase Phase, Action<Contact> Handle)
{
    /// <summary>A rule for the other object's tag (one tag or several), as the touch starts.</summary>
    public static ContactRule Tag(string otherTag, string toucher, Action<Contact> handle) =>
        new(toucher, [otherTag], ByName: false, ContactPhase.Enter, handle);

    public static ContactRule Tags(IReadOnlyList<string> otherTags, string toucher, Action<Contact> handle) =>
        new(toucher, otherTags, ByName: false, ContactPhase.Enter, handle);

    /// <summary>A rule for the other object's name.</summary>
    public static ContactRule Name(string otherName, string toucher, Action<Contact> handle, ContactPhase phase = ContactPhase.Enter) =>
        new(toucher, [otherName], ByName: true, phase, handle);

    public bool Matches(ContactPhase phase, string toucher, SceneObject other)
    {
        if (phase != Phase || toucher != Toucher) return false;
        var key = ByName ? other.Name : other.Tag;
        for (int i = 0; i < Others.Count; i++)
            if (Others[i] == key) return true;
        return false;
    }
}

/// <summary>
/// A level's contact rules, in the order the level lists them. Every rule is tried for every
/// contact, so one contact can do several things; a contact no rule matches is ignored.
/// </summary>
public sealed class ContactTable
{
    public static readonly ContactTable Empty = new([]);

    public ContactTable(IReadOnlyList<ContactRule> rules) => Rules = rules;

    public IReadOnlyList<ContactRule> Rules { get; }

    /// <summary>Runs the rules for a contact of <paramref name="toucher"/> (the tool or tip
    /// component, whose object name is matched) with <paramref name="other"/>.</summary>
    public void Run(ContactPhase phase, Component toucher, Trigger other)
    {
        var contact = new Contact(toucher, other.Object);
        for (int i = 0; i < Rules.Count; i++)
            if (Rules[i].Matches(phase, toucher.Name, other.Object)) Rules[i].Handle(contact);
    }
}
