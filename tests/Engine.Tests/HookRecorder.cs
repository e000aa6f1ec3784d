namespace Inkbrawl.Engine.Tests;

/// <summary>Writes every hook it receives, tagged with its object's name, into a shared log.</summary>
public sealed class HookRecorder : Component
{
    public List<string> Log { get; set; } = new();

    private void Write(string hook) => Log.Add($"{SceneObject.Name}.{hook}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void Update() => Write("Update");
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
}
