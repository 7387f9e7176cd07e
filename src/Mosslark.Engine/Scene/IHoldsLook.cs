namespace Mosslark.Engine.Scene;

/// <summary>A widget whose look an animation can keep as it was, while the colours it is given change beneath.</summary>
internal interface IHoldsLook
{
    /// <summary>Keeps the look the player sees now until <paramref name="by"/> lets go.</summary>
    void HoldLook(Animation by);

    void ReleaseLook(Animation by);
}
