namespace OrchardRush.Desktop;

/// <summary>Hands draw calls to one sprite batch in order, in premultiplied alpha, ending the batch only where the
/// scissor box or the sampling changes: calls that share both are drawn together, as the fruits are.</summary>
internal sealed class DrawCallBatch(GraphicsDevice device) : IDisposable
{
    private static readonly RasterizerState s_clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly SpriteBatch _batch = new(device);
    private bool _open;
    private Rectangle? _scissor;
    private bool _texelExact;

    public SpriteBatch SpriteBatch => _batch;

    public void Draw(in DrawCall call)
    {
        if (!_open || call.Scissor != _scissor || call.TexelExact != _texelExact)
        {
            End();
            Begin(call.Scissor, call.TexelExact);
        }
        call.Draw(_batch);
    }

    public void End()
    {
        if (_open)
            _batch.End();
        _open = false;
    }

    public void Dispose() => _batch.Dispose();

    private void Begin(Rectangle? scissor, bool texelExact)
    {
        _open = true;
        _scissor = scissor;
        _texelExact = texelExact;
        // The batch sends its quads at End, so the box set here is the one they are cut to.
        if (scissor is { } box)
            device.ScissorRectangle = box;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend,
            texelExact ? SamplerState.PointClamp : SamplerState.LinearClamp, DepthStencilState.None,
            scissor == null ? RasterizerState.CullNone : s_clipped);
    }
}
