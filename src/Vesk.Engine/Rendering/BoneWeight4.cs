namespace Vesk.Engine.Rendering;

/// <summary>Up to four bones that move one vertex, with weights summing to one.</summary>
public readonly record struct BoneWeight4(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0, int Bone2 = 0, float Weight2 = 0, int Bone3 = 0, float Weight3 = 0)
{
    public static BoneWeight4 Single(int bone) => new(bone, 1f);

    public BoneWeight4 Offset(int by) => this with { Bone0 = Bone0 + by, Bone1 = Bone1 + by, Bone2 = Bone2 + by, Bone3 = Bone3 + by };
}
