// Each test host has its own runtime and play record (its flow of control's), so test classes run side by side.
