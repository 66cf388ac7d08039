/*
 * Presents pooled notices one at a time. Start fills a pool per kind and has to run before
 * ShowPopup, which takes an instance from its pool, fills it and queues it. ShowNext and the
 * Display coroutine then alternate: show, wait for the motion, give the instance back, show the
 * next, until the queue is empty.
 */
using System.Collections;
using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Shell.Popups.Notices;

/// <summary>
/// Shows notices of several kinds one after another, reusing idle instances kept in a pool per kind.
/// </summary>
public sealed class PopupManager2 : Behaviour
{
    /// <summary>One template per notice kind; an empty slot is skipped.</summary>
    public PopupTemplate?[] popupTemplates { get; init; } = [null];
    /// <summary>How many idle instances of each template the pool keeps, parallel to <see cref="popupTemplates"/>.</summary>
    public int[] poolSizes { get; init; } = [0];
    public Dictionary<Type, Queue<PopupBase>> popupPools { get; } = [];
    public Queue<PopupBase> currentPopupQueue { get; } = new();
    public PopupBase? currentPopup { get; private set; }
    public float displayTime { get; set; } = 3f;
    public bool autoAnimation { get; set; }
    /// <summary>
    /// Where the displayed notice stood before its motion, put back afterwards; one field is enough
    /// because displays don't overlap.
    /// </summary>
    public Vector2 initPosition { get; private set; }

    protected override void Start()
    {
        for (var i = 0; i < popupTemplates.Length; i++)
        {
            if (popupTemplates[i] is not { } template) continue;
            // Templates of the same kind share one pool.
            var pool = PoolOf(template.Kind) ?? (popupPools[template.Kind] = new Queue<PopupBase>());
            for (var n = 0; n < PoolSize(i); n++) pool.Enqueue(Create(template));
        }
    }

    public void ShowPopup<T>(PopupDataBase data) where T : PopupBase
    {
        var kind = typeof(T).Name;
        if (PoolOf(typeof(T)) is not { } pool)
        {
            Log.Error($"Popup prefab of type {kind} not found in the pool.");
            return;
        }
        if (pool.Count == 0)
        {
            Log.Warning($"No available popup of type {kind} in the pool. Creating a new one.");
            var extra = Create(TemplateOf(typeof(T))!);
            extra.SetData(data);
            pool.Enqueue(extra);
        }
        var popup = pool.Dequeue();
        popup.SetData(data);
        popup.Hide();
        currentPopupQueue.Enqueue(popup);
        // A non-null currentPopup means a Display is running and will reach this entry in turn;
        // starting another here would overlap two notices.
        if (currentPopup is null) ShowNext();
    }

    void ShowNext()
    {
        if (!currentPopupQueue.TryDequeue(out var next))
        {
            currentPopup = null;
            return;
        }
        currentPopup = next;
        next.Show();
        StartCoroutine(Display(next));
    }

    IEnumerator Display(PopupBase popup)
    {
        initPosition = popup.Node.LocalPosition;
        yield return NoticeMotion.Run(popup.Node, displayTime, autoAnimation);
        ReturnToPool(popup);
        ShowNext();
    }

    /// <summary>
    /// Restores full alpha and the starting position for the next use, then keeps or destroys the
    /// instance. With a pool size of 1, two quick calls use the idle instance and an extra one: the
    /// first back finds 0 idle and is kept, the second finds 1 and is destroyed.
    /// </summary>
    void ReturnToPool(PopupBase popup)
    {
        var fade = popup.Node.GetComponent<CanvasGroup>();
        fade?.Alpha = 1f;
        popup.Node.LocalPosition = initPosition;
        popup.Hide();

        var kind = popup.GetType();
        if (PoolOf(kind) is not { } pool)
        {
            Log.Warning($"Popup prefab of type {kind.Name} not found in the pool. Destroying the popup object.");
            popup.Node.Destroy();
        }
        else if (pool.Count < PoolSize(Array.FindIndex(popupTemplates, t => t?.Kind == kind))) pool.Enqueue(popup);
        else popup.Node.Destroy();
    }

    PopupBase Create(PopupTemplate template)
    {
        var popup = template.Build();
        Node.Add(popup.Node);
        popup.Hide();
        return popup;
    }

    Queue<PopupBase>? PoolOf(Type kind) => popupPools.GetValueOrDefault(kind);
    PopupTemplate? TemplateOf(Type kind) => popupTemplates.FirstOrDefault(t => t?.Kind == kind);
    /// <summary>
    /// An index of -1 from a failed search, or one past the end of poolSizes, counts as size 0.
    /// </summary>
    int PoolSize(int template) => template >= 0 && template < poolSizes.Length ? poolSizes[template] : 0;
}
