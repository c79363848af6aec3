namespace PetalSalon.Engine;

// The seams between the frame loop and the subsystems. Each subsystem owns its own files; this
// file only says when the loop calls it.
public sealed partial class World
{
    public TweenSystem Tweens { get; private set; } = null!;
    public PhysicsWorld Physics { get; private set; } = null!;
    public SceneManager Scenes { get; private set; } = null!;
    public KeyValueStore Store { get; private set; } = null!;
    public InputSystem Input { get; private set; } = null!;
    public UiSystem Ui { get; private set; } = null!;

    private void InitSubsystems()
    {
        Tweens = new TweenSystem(this);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        Store = KeyValueStore.Open(Options.DataDir, Log);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
    }

    private void ApplyPendingSceneLoad() => Scenes.ApplyPendingLoad();
    private void BeginInputFrame() => Input.BeginFrame();
    private void StepPhysics(float dt) => Physics.Step(dt);
    private void DispatchInput() => Input.Dispatch();
    private void AdvanceTweens() => Tweens.Advance();
    private void EndFrameSubsystems() { Ui.EndFrame(); Store.FlushIfDirty(); }
    private void DisposeSubsystems() => Store.Flush();
}
