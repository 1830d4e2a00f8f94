namespace OrchardRush.Art;

/// <summary>A button's resting look and its pressed look (a little darker and smaller), of the same size.</summary>
public sealed record ButtonSprites(Sprite Normal, Sprite Pressed);
