/// <summary>A clearing off the paths: a creature in the middle (a tougher one when deep) ringed by food.</summary>
public readonly record struct ElementClearing(Vector3 Center, bool Deep, int Food);
