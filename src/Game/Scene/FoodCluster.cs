/// <summary>A few food resources in a row beside a path: centre, the path's direction, how many.</summary>
public readonly record struct FoodCluster(Vector3 Center, Vector3 Direction, int Count);
