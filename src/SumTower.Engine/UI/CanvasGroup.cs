namespace SumTower.Engine;

/// <summary>Fades and locks a subtree of the UI: alpha multiplies down the tree; either flag off turns it off below.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;

    /// <summary>Off: selectables below show their disabled look and ignore the pointer (they still block it).</summary>
    public bool interactable = true;

    /// <summary>Off: graphics below are invisible to the pointer (clicks pass through to what is behind).</summary>
    public bool blocksRaycasts = true;

    /// <summary>Starts afresh here instead of combining with the groups above.</summary>
    public bool ignoreParentGroups;

    /// <summary>The combined effect of every enabled group on an object and its ancestors.</summary>
    public static void Evaluate(GameObject go, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.isActiveAndEnabled)
                {
                    alpha *= g.alpha;
                    interactable &= g.interactable;
                    blocksRaycasts &= g.blocksRaycasts;
                    stop |= g.ignoreParentGroups;
                }
            }

            if (stop || t.gameObject.GetComponent<Canvas>() is { isRootCanvas: true })
            {
                return;
            }
        }
    }
}
