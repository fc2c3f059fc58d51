namespace Nursery.Engine.UI;

/// <summary>Fades, locks or lets clicks through a whole subtree. Groups nest by multiplying and and-ing.</summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = MathX.Clamp01(value); }

    /// <summary>When false, the controls below show disabled and ignore the pointer (they still block it).</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below as if it were not there.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
