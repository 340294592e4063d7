namespace Wicketfold.Harness;

/// <summary>What a player can see and press on a stage.</summary>
public static class Sight
{
    extension(Stage stage)
    {
        /// <summary>The visible nodes, back to front.</summary>
        public List<Node> OnScreen() => Collect(stage.Root, null, []);

        /// <summary>The visible nodes of a name, front to back.</summary>
        public List<Node> Named(string name)
        {
            var found = Collect(stage.Root, name, []);
            found.Reverse();
            return found;
        }

        /// <summary>Where the pointer meets a control of a name, which is scrolled into view if need be.</summary>
        public Vector2? Reach(string name)
        {
            foreach (var control in stage.Named(name).OfType<Control>().Where(control => control.Interactable))
            {
                if (control.Ancestor<ScrollView>() is { } list
                    && !list.StageBounds.Contains(control.StageBounds.Center))
                {
                    list.ScrollTo(control);
                }

                var point = control.StageBounds.Center;
                if (Stage.Canvas.Contains(point) && stage.Input.HitTest(point) == control)
                {
                    return point;
                }
            }

            return null;
        }

        public void Click(Vector2 point)
        {
            stage.Input.PointerDown(point);
            stage.Input.PointerUp(point);
            stage.Input.PointerMove(new(-1));
        }
    }

    /// <summary>Most of a scene is hidden, and is not walked.</summary>
    private static List<Node> Collect(Node node, string? name, List<Node> found)
    {
        if (name is null || node.Name == name)
        {
            found.Add(node);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsVisible)
            {
                Collect(node.Children[i], name, found);
            }
        }

        return found;
    }
}
