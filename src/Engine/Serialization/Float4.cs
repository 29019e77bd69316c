namespace Roadfold.Engine.Serialization;

/// <summary>Four 32-bit floats; a link-file entry (layer, grid index, final type, link type).</summary>
public readonly record struct Float4(float X, float Y, float Z, float W);
