// Each runtime is current only in the flow of control that runs it, so test classes run side by side.
