using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Obstacles.Moving;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Input;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner;

/// <summary>
/// Drives the runner's rigid body: forward along +z at the remote speed while a finger drags (or always, with the
/// remote auto movement), sideways by the drag, and never past the level's borders. The first frame after the
/// level's first touch switches the game into play. Velocity and position are written each frame; the vertical
/// velocity is always left to gravity.
/// </summary>
public sealed class PlayerMovementController : Behaviour
{
    /// <summary>Share of the way the drag anchor closes on the finger each frame: a finger held still stops steering.</summary>
    public const float AnchorChase = 0.3f;

    /// <summary>Share of the way the velocity falls to a stop each frame once the finger is lifted.</summary>
    public const float Coasting = 0.65f;

    public const float DragVelocityBlend = 0.5f;
    public const float SteerBlend = 0.2f;
    public const float SteerGain = 3f;

    /// <summary>
    /// Steering units per world unit of finger travel on the orthographic camera. A brisk swipe across half the screen
    /// carries the runner over most of the road: the chase of the anchor makes the runner travel about 1.4 times this
    /// figure per unit the finger moves.
    /// </summary>
    public float sensitivity = 1f;

    // The remote defaults, for a scene without a RemoteManager.
    private const int DefaultSpeed = 13;
    private const int DefaultFeverSpeed = 35;

    private float forwardSpeed;
    private Vector2 positionBorder;
    private Touch touch;
    private bool sendStartEvent = true;
    private bool startClick;
    private bool callOne = true;
    private Camera? ortho;
    private Vector3 diff;
    private Vector3 firstPos;
    private Vector3 mousePos;
    private bool moving;
    private GameManager? gameManager;
    private RemoteManager? remoteManager;
    private float defaultSpeed;

    /// <summary>The level's swings: their speed follows the runner's into and out of fever mode.</summary>
    public List<SwingController> swings = [];

    /// <summary>False until the level's first touch has been taken; the runner stands still while it is false.</summary>
    public bool FirstClick;

    public Rigidbody? Rigidbody { get; set; }

    public bool Moving
    {
        get => moving;
        set => moving = value;
    }

    public bool AutoMovement { get; private set; }

    public float ForwardSpeed => forwardSpeed;

    /// <summary>Master switch of input-driven motion (off while a ride carries the runner, or the shop is open).</summary>
    public bool CanMove { get; set; }

    /// <summary>Lateral steering only (off while the road turns).</summary>
    public bool CanSteer { get; set; }

    /// <summary>The latest steering delta.</summary>
    public Vector3 Diff => diff;

    public Vector2 PositionBorder => positionBorder;

    protected override void Start()
    {
        Rigidbody = SceneObject.GetComponent<Rigidbody>();
        gameManager = GameManager.instance;
        ortho = ObjectManager.instance?.OrthoCamera;
        remoteManager = RemoteManager.instance;

        AutoMovement = remoteManager?.CharacterAutoMovement ?? false;
        defaultSpeed = forwardSpeed = remoteManager?.CharacterMovementSpeed ?? DefaultSpeed;
        positionBorder = gameManager?.LevelManager?.activeLevel?.LevelBorder ?? positionBorder;
        CanMove = CanSteer = true;
        swings = [.. SceneObject.FindObjectsOfType<SwingController>()];
    }

    protected override void Update()
    {
        if (FirstClick && callOne)
            BeginRun();

        var rb = Rigidbody;
        if (rb is null)
            return;
        gameManager ??= GameManager.instance;
        var velocity = rb.Velocity;
        if (gameManager is null || !gameManager.gameStarted || gameManager.gameEnd || !FirstClick || !CanMove || SystemExt.IsPointerOverUI())
        {
            rb.Velocity = new Vector3(0f, velocity.Y, 0f);
            moving = false;
            return;
        }

        firstPos = Vector3.Lerp(firstPos, mousePos, AnchorChase);

        var input = SceneObject.Engine.Input;
        if (input.TouchCount == 0)
        {
            moving = false;
            if (!AutoMovement)
                rb.Velocity = Vector3.Lerp(velocity, new Vector3(0f, velocity.Y, 0f), Coasting);
        }
        else
        {
            touch = input.GetTouch(0);
            var position = new Vector3(touch.Position, 0f);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    MouseDown(position);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    // The touch that started the level began before play did: its first drag frame starts afresh.
                    if (!startClick)
                    {
                        MouseDown(position);
                        startClick = true;
                    }
                    MouseHold(position);
                    break;
            }
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                MouseUp();
        }

        if (AutoMovement)
        {
            velocity = rb.Velocity;
            rb.Velocity = new Vector3(velocity.X, velocity.Y, forwardSpeed);
        }
    }

    /// <summary>Fever mode runs faster; its end goes back to the speed read when the level started.</summary>
    public void FeverMode(bool isFever)
    {
        forwardSpeed = isFever ? remoteManager?.FeverModeCharacterSpeed ?? DefaultFeverSpeed : defaultSpeed;
        foreach (var swing in swings)
        {
            if (swing)
                swing.SetSpeed(forwardSpeed);
        }
    }

    private void BeginRun()
    {
        callOne = false;
        if (sendStartEvent)
        {
            sendStartEvent = false;
            Analytics_Init.instance?.Start_level_Event();
        }
        if (gameManager is not null)
            gameManager.ActiveStatus = GameStatus.InGame;
        if (CanvasManager.instance is { } canvas)
        {
            canvas.ControlShopButton(false);
            canvas.SwipeToPlayControl(false);
            // The gift bar hands over to the level bar; without one (debug mode) the level bar comes at once.
            if (GiftProgressController.instance is { } gift)
                gift.CloseGiftBar();
            else
                canvas.ActivateLevelBar(true);
        }
    }

    private void MouseDown(Vector3 position)
    {
        firstPos = mousePos = ToWorld(position);
    }

    private void MouseHold(Vector3 position)
    {
        mousePos = ToWorld(position);
        diff = (mousePos - firstPos) * sensitivity;
        moving = true;

        gameManager ??= GameManager.instance;
        if (gameManager is not null && gameManager.ActiveStatus != GameStatus.InGame)
            gameManager.ActiveStatus = GameStatus.InGame;

        var rb = Rigidbody!;
        var velocity = rb.Velocity;
        rb.Velocity = Vector3.Lerp(velocity, new Vector3(0f, velocity.Y, forwardSpeed), DragVelocityBlend);

        var p = rb.Position;
        if (CanSteer)
            p = Vector3.Lerp(p, new Vector3(p.X + diff.X * SteerGain, p.Y, p.Z), SteerBlend);
        rb.Position = p with { X = MathF.Max(positionBorder.X, MathF.Min(p.X, positionBorder.Y)) };
    }

    private void MouseUp() => diff = Vector3.Zero;

    // Without the orthographic camera every touch maps to one point, so drags do not steer.
    private Vector3 ToWorld(Vector3 screen)
    {
        ortho ??= ObjectManager.instance?.OrthoCamera;
        return ortho is not null ? ortho.ScreenToWorldPoint(screen) : Vector3.Zero;
    }
}
