/// <summary>Drawing layers of stage objects; lower values are drawn in front.</summary>
public enum LayerNumber
{
    レイヤー５ = 0,
    レイヤー４ = 1,
    レイヤー３ = 2,
    レイヤー２ = 3,
    レイヤー１ = 4,
}
