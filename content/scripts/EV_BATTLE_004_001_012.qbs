# The sluice walk: three wasps drift down over the causeway; when one is left, the two husks waiting in the back lane
# leap into the fight.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 60 on
set_chara_active 61 on
set_chara_active 62 on
set_chara_control on
chara_num_wait 1
set_chara_active 63 on
set_chara_active 64 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0333 on
