namespace Orvane.Game.Player.Hero;

/// <summary>Steering: a drag anywhere off the interface, under which a pad appears, or WASD and the arrow keys.</summary>
[ExecutionOrder(-10)]
public sealed class Joystick : Component
{
    // A click seldom leaves the mouse quite still, and should not make the hero twitch.
    private const float DeadZone = 0.1f;

    [Authored]
    private UiRect pad = null!;

    [Authored]
    private UiRect knob = null!;

    /// <summary>How far the knob travels, in interface units.</summary>
    [Authored]
    private float radius = 110;

    /// <summary>Right and up on the screen, of length at most 1. Exactly zero at rest.</summary>
    public Vector2 InputVector { get; private set; }

    public static bool IsSteeringKeyDown => ReadKeys() != Vector2.Zero;

    public bool IsSteering => InputVector != Vector2.Zero;

    protected override void OnCreate()
    {
        GameContext.Set(this);
        pad.Object.Active = false;
    }

    protected override void OnUpdate()
    {
        var dragged = ReadDrag();

        // A screen over the world hides the pad from a finger, and so it hides it from the keys too.
        InputVector = dragged != Vector2.Zero || Button.IsAnyScreenOpen ? dragged : ReadKeys();
    }

    protected override void OnDisable()
    {
        InputVector = Vector2.Zero;
        pad.Object.Active = false;
    }

    private static Vector2 ReadKeys() =>
        new Vector2(
            Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
            Held(Key.W, Key.Up) - Held(Key.S, Key.Down)
        ).Normalized;

    private static int Held(Key letter, Key arrow) => Keyboard.IsDown(letter) || Keyboard.IsDown(arrow) ? 1 : 0;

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
