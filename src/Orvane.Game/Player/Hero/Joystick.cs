namespace Orvane.Game.Player.Hero;

/// <summary>Steering: a drag anywhere off the interface, under which a pad appears, or WASD and the arrow keys.</summary>
[ExecutionOrder(-10)]
public sealed class Joystick : Component
{
    // A click seldom leaves the mouse quite still, and should not make the hero twitch.
    private const float DeadZone = 0.1f;

    private static readonly Key[] SteeringKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];

    [Authored]
    private UiRect pad = null!;

    [Authored]
    private UiRect knob = null!;

    /// <summary>How far the knob travels, in interface units.</summary>
    [Authored]
    private float radius = 110;

    /// <summary>Right and up on the screen, of length at most 1. Exactly zero at rest.</summary>
    public Vector2 InputVector { get; private set; }

    // Keys that were down when a screen opened. They steer again only once they are let go or pressed anew.
    private readonly bool[] letGo = new bool[Enum.GetValues<Key>().Length];

    // Made once: a method turned into a delegate in every frame would be a new object each time.
    private readonly Func<Key, bool> isStillSteering;
    private bool wasScreenOpen;

    public Joystick() => isStillSteering = IsStillSteering;

    public static bool IsSteeringKeyDown => ReadKeys(static _ => true) != Vector2.Zero;

    public bool IsSteering => InputVector != Vector2.Zero;

    protected override void OnCreate()
    {
        GameContext.Set(this);
        pad.Object.Active = false;
    }

    protected override void OnUpdate()
    {
        var isScreenOpen = Button.IsAnyScreenOpen;
        if (isScreenOpen && !wasScreenOpen)
            LetGo();
        wasScreenOpen = isScreenOpen;
        ForgetReleasedKeys(isScreenOpen);

        // A screen over the world hides the pad from a finger, and so it hides it from the keys too.
        var dragged = ReadDrag();
        InputVector = dragged != Vector2.Zero || isScreenOpen ? dragged : ReadKeys(isStillSteering);
    }

    protected override void OnDisable()
    {
        InputVector = Vector2.Zero;
        pad.Object.Active = false;
    }

    private static Vector2 ReadKeys(Func<Key, bool> counts) =>
        new Vector2(
            Held(Key.D, Key.Right, counts) - Held(Key.A, Key.Left, counts),
            Held(Key.W, Key.Up, counts) - Held(Key.S, Key.Down, counts)
        ).Normalized;

    private static int Held(Key letter, Key arrow, Func<Key, bool> counts) =>
        (Keyboard.IsDown(letter) && counts(letter)) || (Keyboard.IsDown(arrow) && counts(arrow)) ? 1 : 0;

    // The hand that held the controls is off them now. Like any released stick, the steering is zero at once, and the
    // pad waits for a new touch.
    private void LetGo()
    {
        foreach (var key in SteeringKeys)
            letGo[(int)key] = Keyboard.IsDown(key);
        pad.Object.Active = false;
    }

    // Up or pressed anew, a key is the player's again; under a screen, an up key may only be one that a text field hides.
    private void ForgetReleasedKeys(bool isScreenOpen)
    {
        foreach (var key in SteeringKeys)
            letGo[(int)key] &= !Keyboard.WasPressed(key) && (isScreenOpen || Keyboard.IsDown(key));
    }

    private bool IsStillSteering(Key key) => !letGo[(int)key];

    private Vector2 ReadDrag()
    {
        var area = Object.Get<UiRect>();
        if (Mouse.WasPressed && !HitTest.IsOverUi(Mouse.PressPosition))
        {
            pad.Object.Active = true;
            pad.Position = area.ToLocal(Mouse.PressPosition);
        }
        if (!Mouse.IsDown)
            pad.Object.Active = false;
        if (!pad.Object.Active)
            return Vector2.Zero;

        knob.Position = (area.ToLocal(Mouse.Position) - pad.Position).ClampLength(radius);
        var deflection = knob.Position / radius;
        return deflection.Length() > DeadZone ? deflection : Vector2.Zero;
    }
}
