namespace OrchardRush.Art;

/// <summary>A button's resting look, its pressed look (a little darker and smaller) and its look under the pointer
/// (a little brighter and raised), all of the same size.</summary>
public sealed record ButtonSprites(Sprite Normal, Sprite Pressed, Sprite Hover);
