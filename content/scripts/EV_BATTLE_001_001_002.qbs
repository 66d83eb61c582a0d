# Two husks by the hut: the finisher is taught on them.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
caption 999 "When a husk glows red it's nearly done. Get close and press A to finish it."
wait 4s
wait_caption_voice
indicator ENEMYCONTACT 0 0
set_chara_active 12 on
set_chara_active 13 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_chara_control off
caption 999 "Pick up what they drop. It builds weapons. On to the slipway."
wait 3.5s
wait_caption_voice
