/*
 * Builds a new node for each message, keeps it inactive in a queue until its turn and destroys it
 * after its motion, so nothing is reused. ShowNext and Display alternate until the queue is empty.
 */
using System.Collections;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Shell.Popups.Notices;

/// <summary>Shows text notices one after another, each sliding in, holding and fading away.</summary>
public sealed class PopupManagerNew : Behaviour
{
    /// <summary>Builds one notice: a node with a text below it.</summary>
    public required Func<Node> popupTemplate { get; init; }
    public float displayTime { get; set; } = 3f;
    public Queue<Node> popupQueue { get; } = new();
    public Node? currentPopup { get; private set; }

    public void ShowPopup(string message)
    {
        var notice = Node.Add(popupTemplate());
        // Searching inactive nodes too lets a template that is built hidden receive its message.
        notice.GetComponentInChildren<Text>(includeInactive: true)?.Value = message;
        notice.SetActive(false);
        popupQueue.Enqueue(notice);
        if (currentPopup is null) ShowNext();
    }

    void ShowNext()
    {
        if (!popupQueue.TryDequeue(out var next))
        {
            // Clearing this lets the next ShowPopup start the chain again.
            currentPopup = null;
            return;
        }
        currentPopup = next;
        next.SetActive(true);
        StartCoroutine(Display(next));
    }

    IEnumerator Display(Node notice)
    {
        yield return NoticeMotion.Run(notice, displayTime, animate: true);
        notice.Destroy();
        ShowNext();
    }
}
