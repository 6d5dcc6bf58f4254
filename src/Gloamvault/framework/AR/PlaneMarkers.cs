namespace Gloamvault;

/// <summary>Strews points of light over each surface that the tracker has found, while a spot is being chosen.</summary>
public sealed class PlaneMarkers : Component
{
    // In metres.
    private const float Reach = 1.3f;
    private const float PointSize = 0.014f;
    private const float Hover = 0.004f;
    private const int Points = 320;
    private const float GoldenAngle = 137.508f;

    private static readonly Template<Node> planePrefab = new("Plane", BuildPoints);

    public required ITracker tracker;

    private readonly List<Node> markers = [];

    protected override void Update()
    {
        var planes = tracker.Planes;
        while (markers.Count < planes.Count)
            markers.Add(planePrefab.Instantiate(Node));

        for (var i = 0; i < markers.Count; i++)
        {
            markers[i].SetActive(i < planes.Count);
            if (i < planes.Count)
                (markers[i].Position, markers[i].Rotation) = planes[i];
        }
    }

    // Laid like a sunflower's seeds, and dwindling towards the edge, since the surface's outline is not known.
    private static Node BuildPoints(Node plane)
    {
        var point = Shapes.Extrude(Outlines.Star(4, 1, 0.4f), depth: 0.1f, bevel: 0).FacingUp();
        var points = Shapes.Many(
            Points,
            i =>
            {
                var share = (float)i / Points;
                return point
                    .Scaled(PointSize * (1.2f - share))
                    .AtBearing(i * GoldenAngle, Reach * MathF.Sqrt(share), Hover);
            }
        );
        plane.Add(points, Surfaces.Flame.Tinted(Theme.BrassLight)).Require<MeshRenderer>().CastsShadows = false;
        return plane;
    }
}
