/*
 * Runs a chain of colour tweens for each target: the listed materials, a private copy of the
 * renderer's material, and the widget. Creation looks up missing targets, enabling or the first
 * frame starts the sequences, and disabling or destruction kills them, so a re-enabled object
 * begins again at the start colour. Each sequence drives itself: a finished tween calls the step
 * that starts the next, which reads colours, time, ease and looping from the owner anew.
 */
using Engine;

namespace Game;

/// <summary>Cycles the colour of materials, the object's renderer and its widget through a list, from a start colour, on game time.</summary>
public sealed class ColorTweener : Component
{
    public List<Material>? materials;
    public MeshRenderer? rendererComponent;
    public Widget? uiWidget;
    public Color startColor = Color.white;
    public List<Color>? colors;
    public float fadingTime = 0.5f;
    public Ease fadingEaseType = Ease.Linear;
    public bool looping = true;

    private readonly List<ColorSequence> sequences = [];
    private Material? rendererCopy;
    private bool isCreated;

    protected override void OnCreate()
    {
        isCreated = true;
        if (colors == null || colors.Count == 0)
        {
            EngineLog.Error($"The colour cycle on '{SceneObject.Name}' has no colours.");
            return;
        }
        rendererComponent ??= GetComponent<MeshRenderer>();
        uiWidget ??= GetComponent<Widget>();
        if (rendererComponent == null && uiWidget == null)
            EngineLog.Error($"The colour cycle on '{SceneObject.Name}' has neither a renderer nor a widget to colour.");
    }

    protected override void OnEnable()
    {
        // Set up after creation, the first enabling comes from the scene that filled the fields.
        if (isCreated)
            StartSequences();
    }

    protected override void OnFirstFrame()
    {
        // Sequences are already running here if the enabling started them; a second set would
        // tween the same targets twice.
        if (sequences.Count == 0)
            StartSequences();
    }

    protected override void OnDisable() => StopSequences();

    protected override void OnDestroyed() => StopSequences();

    private void StartSequences()
    {
        if (sequences.Count > 0)
            return;
        if (materials != null)
        {
            foreach (var material in materials)
                Begin(material);
        }
        if (rendererComponent != null)
        {
            // Made once and kept across enablings, so the cycle does not colour other objects
            // sharing the material; the listed materials are tweened directly, for all their
            // users.
            rendererCopy ??= rendererComponent.material = new Material(rendererComponent.material);
            Begin(rendererCopy);
        }
        if (uiWidget != null)
            Begin(uiWidget);
    }

    private void Begin(object target)
    {
        var sequence = new ColorSequence(target, this);
        sequences.Add(sequence);
        sequence.Start();
    }

    private void StopSequences()
    {
        foreach (var sequence in sequences)
            sequence.Stop();
        sequences.Clear();
    }

    /// <summary>One target's run through the colours: each tween starts the next when it completes.</summary>
    private sealed class ColorSequence(object target, ColorTweener owner)
    {
        private int next;
        private bool isStopped;
        private TweenHandle running;
        private Action? onStep;

        public void Start()
        {
            Set(owner.startColor);
            next = 0;
            Step();
        }

        public void Stop()
        {
            // Set before the kill, so a completion arriving late cannot start another tween.
            isStopped = true;
            running.Kill();
        }

        private void Step()
        {
            if (isStopped)
                return;
            var list = owner.colors;
            var count = list?.Count ?? 0;
            // With two colours and looping, next runs 0, 1, 2 for both colours and then the start
            // colour, and 3 wraps to 0. Without looping the run ends on the last colour. An empty
            // looping list gets one tween to the start colour and then ends here instead of
            // repeating forever.
            if (next >= count + (owner.looping ? 1 : 0))
            {
                if (!owner.looping || count == 0)
                    return;
                next = 0;
            }
            var to = next < count ? list![next] : owner.startColor;
            next++;
            running = To(to).SetEase(owner.fadingEaseType).OnComplete(onStep ??= Step);
        }

        private TweenHandle To(Color to) => target is Material material
            ? Tween.Color(material, to, owner.fadingTime)
            : Tween.Color((IColorTarget)target, to, owner.fadingTime);

        private void Set(Color color)
        {
            if (target is Material material)
                material.color = color;
            else
                ((IColorTarget)target).Color = color;
        }
    }
}
