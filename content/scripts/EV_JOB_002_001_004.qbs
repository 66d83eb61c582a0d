# The breakwater: Control points out the bulkhead and its lever once the fight is done.
flag_end F0303
wait_flag F0304 on
caption 999 "That bulkhead's sealed. The lever's up on the crates. A to throw it."
wait 3.5s
wait_caption_voice
set_flag F0303 off
